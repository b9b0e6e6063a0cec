namespace Tavo.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Bench: no benchmarks yet.");
        return 0;
    }
}
