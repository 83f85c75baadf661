namespace Starlane.Engine.UI.Text;

/// <summary>
/// One laid-out line: its characters, where it starts in the label's text, and its width.
/// The characters are a window on the label's own text, valid until the label's text changes.
/// </summary>
public readonly record struct TextLine(ReadOnlyMemory<char> Text, int Start, float Width);
