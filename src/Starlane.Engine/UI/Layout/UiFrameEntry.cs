namespace Starlane.Engine.UI.Layout;

/// <summary>One step of a laid-out frame, in drawing order: a rectangle, or the start or end of a clip.</summary>
internal readonly record struct UiFrameEntry(UiFrameEntryKind Kind, UiRect? Node, UiCanvas Canvas, RectF Clip, bool RestoreClip);
