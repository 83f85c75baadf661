namespace Starlane.Platform.UI;

/// <summary>
/// The names of the controls the desktop's keys press. Panels, popups, test screens and
/// overlays name their controls from here, so a key finds them wherever they are built.
/// </summary>
public static class ControlNames
{
    public const string Cancel = "CancelButton";

    public const string Close = "CloseButton";

    public const string Back = "BackButton";

    public const string Resume = "ResumeButton";

    public const string Pause = "PauseButton";

    public const string Boost = "BoostButton";

    /// <summary>What Escape presses, in order of preference.</summary>
    public static readonly IReadOnlyList<string> BackOut = [Cancel, Close, Back, Resume];
}
