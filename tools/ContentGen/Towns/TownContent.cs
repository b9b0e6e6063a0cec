namespace TavoTown.ContentGen.Towns;

public static class TownContent
{
    public static void Generate(GenContext ctx)
    {
    }
}
