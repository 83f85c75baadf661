namespace Starlane.Engine.UI.Text;

/// <summary>One laid-out line: its characters, where it starts in the label's text, and its width.</summary>
public readonly record struct TextLine(string Text, int Start, float Width);
