namespace Vorn.Engine;

/// <summary>Names what a track drives. Tracks of different clips with equal targets blend with each other.</summary>
internal readonly record struct TrackTarget(string Path, Channel Channel, AnimatedNumber? Number = null);
