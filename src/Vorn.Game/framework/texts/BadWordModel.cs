namespace Vorn;

/// <summary>The JSON form of the profanity list.</summary>
public sealed record BadWordModel(string[] words);
