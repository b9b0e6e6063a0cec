namespace TavoTown.ContentGen.Avatars;

public static class AvatarContent
{
    public static void Generate(GenContext ctx)
    {
    }
}
