namespace TavoTown.ContentGen.Ui;

public static class UiContent
{
    public static void Generate(GenContext ctx)
    {
    }
}
