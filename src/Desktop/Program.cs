namespace TavoTown.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Tavo Town: the window host is not built yet.");
        return 0;
    }
}
