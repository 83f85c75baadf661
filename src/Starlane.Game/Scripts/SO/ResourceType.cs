namespace Starlane.Game;

/// <summary>Currency kind: the locally kept coins (shown as crystals) or the backend's money.</summary>
public enum ResourceType
{
    COIN = 0,
    GEM = 1,
}
