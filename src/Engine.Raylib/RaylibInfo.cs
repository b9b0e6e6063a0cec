/*
 * Holds the binding's name as a compile-time constant for this assembly.
 */
namespace Tavo.Engine.Raylib;

internal static class RaylibInfo
{
    public const string Binding = "Raylib-cs";
}
