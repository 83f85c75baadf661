namespace Starlane.Platform.AdNetwork;

public enum AdSizeKind
{
    /// <summary>One of the network's fixed sizes.</summary>
    Standard,

    /// <summary>A width and height the publisher chose.</summary>
    Custom,

    /// <summary>Full width, with a height that suits the orientation.</summary>
    AnchoredAdaptive,
}
