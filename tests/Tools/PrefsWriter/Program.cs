using Tavo.Engine.Storage;

namespace Tavo.Tools.PrefsWriter;

/// <summary>
/// Writes preferences without end and reports each write on standard output once it has
/// returned, so a test can kill the process at any moment and check what survived.
/// Usage: PrefsWriter DATABASE
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: PrefsWriter DATABASE");
            return 2;
        }
        using var store = PreferencesStore.Open(args[0]);
        if (!store.IsPersistent)
        {
            return 1;
        }
        for (var i = 0; ; i++)
        {
            store.SetString(Key(i), Value(i));
            Console.Out.WriteLine(i);
            Console.Out.Flush();
        }
    }

    public static string Key(int i) => $"key_{i % 97}";

    /// <summary>Later writes overwrite earlier keys, so replacing a value is covered too.</summary>
    public static string Value(int i) => $"{i}:" + new string((char)('a' + i % 26), i % 64 * 64) + "·값";
}
