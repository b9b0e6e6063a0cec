namespace Tavo.Engine.UI;

/// <summary>What a label does with lines wider than its rectangle.</summary>
public enum HorizontalWrapMode
{
    /// <summary>Lines break to stay inside the width.</summary>
    Wrap,

    /// <summary>Lines run past the edges.</summary>
    Overflow,
}

/// <summary>What a label does with lines below or above its rectangle.</summary>
public enum VerticalWrapMode
{
    /// <summary>Lines that do not fit entirely are left out.</summary>
    Truncate,

    /// <summary>Lines run past the edges.</summary>
    Overflow,
}

/// <summary>The face of a label's font.</summary>
public enum FontStyle
{
    Normal,
    Bold,
}
