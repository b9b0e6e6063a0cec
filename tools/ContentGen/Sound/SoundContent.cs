namespace TavoTown.ContentGen.Sound;

public static class SoundContent
{
    public static void Generate(GenContext ctx)
    {
    }
}
