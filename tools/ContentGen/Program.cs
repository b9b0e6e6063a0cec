namespace TavoTown.ContentGen;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("ContentGen: nothing to generate yet.");
        return 0;
    }
}
