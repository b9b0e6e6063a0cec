namespace Tavo.Engine.Text;

/// <summary>
/// One line of a layout: its characters as start index and length in the source text (trailing
/// spaces of a wrapped line excluded), its width, where it starts and where its baseline lies.
/// </summary>
public readonly record struct TextLine(int Start, int Length, float Width, float X, float Baseline);
