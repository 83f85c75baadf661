namespace Starlane.Platform.AdNetwork;

/// <summary>The screen's orientation, for banners that adapt to it.</summary>
public enum AdOrientation
{
    Portrait,
    Landscape,
}
