namespace Vorn;

/// <inheritdoc/>
public sealed class kv_PlayerModel : kv_PlayerModelBase;
