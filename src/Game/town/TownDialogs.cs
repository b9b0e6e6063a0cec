using Tavo.Engine.Core;

namespace TavoTown;

/// <summary>The town's questions and notices, shown in the kit's message box.</summary>
internal static class TownDialogs
{
    /// <summary>Until the message box is there, the question is answered for the tests and tools that set this.</summary>
    internal static Func<string, bool>? s_answer;

    static TownDialogs()
    {
        StaticRegistry.Register(() => s_answer = null);
    }

    /// <summary>Asks with OK and Cancel; <paramref name="onOk"/> runs only on OK.</summary>
    public static void Confirm(string text, Action onOk)
    {
        if (s_answer?.Invoke(text) == true)
        {
            onOk();
        }
    }

    public static void Notice(string text) => s_answer?.Invoke(text);
}
