/*
 * Lays out compact JSON text on indented lines, one character at a time and without parsing it.
 * Two string flags tell structure from content, and the depth of the bracket stack sets the
 * indent. PrettyPrint clears this shared state before it starts, so a print that ended inside an
 * open string or bracket does not affect the next one. JsonTable passes its serialised records
 * through here before it writes a data file.
 */
using System.Text;
using Tavo.Engine.Core;

namespace Tavocore;

/// <summary>The kind of an open bracket while pretty printing.</summary>
public enum JsonContextType
{
    Object = 0,
    Array = 1,
}

/// <summary>
/// Pretty printer for the data files written by tooling. Its state is static, so only one print may
/// run at a time (all callers are on the main thread).
/// </summary>
public static class JsonFormatter
{
    public const string Space = " ";
    public const string Indent = "    ";
    public const int DefaultIndent = 0;
    public const string NewLine = "\n";

    private static bool inDoubleString;
    private static bool inSingleString;
    /// <summary>
    /// Set by a colon and cleared by the next comma, both outside strings. A bracket met in between
    /// is taken as a member's value.
    /// </summary>
    private static bool inVariableAssignment;
    private static char prevChar = '\0';
    private static readonly Stack<JsonContextType> context = new();

    static JsonFormatter()
    {
        StaticRegistry.Register(Reset);
    }

    public static string PrettyPrint(string? input)
    {
        Reset();
        input ??= "";
        var output = new StringBuilder(input.Length * 2);
        foreach (var c in input)
        {
            switch (c)
            {
                case '{':
                case '[':
                    if (!InString())
                    {
                        // As only Object is ever pushed, the second test holds at any depth above
                        // 0: every nested bracket starts its own line, and the outermost one stays
                        // where it is. In {"a":[1]} the [ goes on a new line behind four spaces.
                        if (inVariableAssignment || (context.Count > 0 && context.Peek() != JsonContextType.Array))
                        {
                            output.Append(NewLine);
                            BuildIndents(context.Count, output);
                        }
                        output.Append(c);
                        // Arrays are pushed as objects too, which gives each element of an array
                        // of objects its own indented line.
                        context.Push(JsonContextType.Object);
                        output.Append(NewLine);
                        BuildIndents(context.Count, output);
                    }
                    else
                    {
                        output.Append(c);
                    }
                    break;
                case '}':
                case ']':
                    if (!InString())
                    {
                        output.Append(NewLine);
                        // Unbalanced input closes nothing rather than failing the print.
                        context.TryPop(out _);
                        // The pop has to come before this indent, so that the closing bracket
                        // lines up with its opening one: in {"a":[1]} the ] is written at depth 1,
                        // the } at depth 0.
                        BuildIndents(context.Count, output);
                    }
                    output.Append(c);
                    break;
                case ',':
                    output.Append(c);
                    if (!InString())
                    {
                        BuildIndents(context.Count, output);
                        output.Append(NewLine);
                        BuildIndents(context.Count, output);
                        inVariableAssignment = false;
                    }
                    break;
                case ':':
                    if (!InString())
                    {
                        inVariableAssignment = true;
                        output.Append(Space).Append(c).Append(Space);
                    }
                    else
                    {
                        output.Append(c);
                    }
                    break;
                case '"':
                    if (!inSingleString && prevChar != '\\')
                    {
                        inDoubleString = !inDoubleString;
                    }
                    output.Append(c);
                    break;
                case '\'':
                    // An apostrophe inside a double-quoted string is plain text. If it toggled the
                    // flag, a value such as "it's" would make the rest of the input count as
                    // string content.
                    if (!inDoubleString && prevChar != '\\')
                    {
                        inSingleString = !inSingleString;
                    }
                    output.Append(c);
                    break;
                case ' ':
                    // Blanks outside strings are dropped because the layout supplies its own. Tabs
                    // and line breaks are not: they reach the default branch and are copied, so
                    // the result is only tidy for compact input.
                    if (InString())
                    {
                        output.Append(c);
                    }
                    break;
                default:
                    output.Append(c);
                    break;
            }
            prevChar = c;
        }
        return output.ToString();
    }

    public static void BuildIndents(int indents, StringBuilder output)
    {
        for (var i = 0; i < indents; i++)
        {
            output.Append(Indent);
        }
    }

    /// <summary>
    /// Answers for the character the running print has reached, since both flags change as
    /// PrettyPrint advances.
    /// </summary>
    public static bool InString() => inDoubleString || inSingleString;

    private static void Reset()
    {
        inDoubleString = false;
        inSingleString = false;
        inVariableAssignment = false;
        prevChar = '\0';
        context.Clear();
    }
}
