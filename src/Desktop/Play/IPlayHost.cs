using Tavo.Engine.Input;

namespace TavoTown.Desktop.Play;

/// <summary>What a play script needs of the program running it: scripted input, output, pictures.</summary>
public interface IPlayHost
{
    /// <summary>The input the frames read while the script runs.</summary>
    ScriptedInputSource Input { get; }

    /// <summary>Writes a line of the script's own output.</summary>
    void Print(string text);

    /// <summary>Saves the picture of the next frame, once it is drawn, as a PNG file.</summary>
    void RequestShot(string path);
}
