/*
 * Checks that a registered template is built by its function on first use, kept for later calls,
 * and copied into live objects by Instantiate. The log of Probe callbacks shows what is awake:
 * nothing for the template, parent before child for the copy.
 */
using Tavo.Engine.Assets;
using Tavo.Engine.Core;
using Tavo.Engine.Tests.Core;

namespace Tavo.Engine.Tests.Scenes;

public class ObjectTemplateTests : EngineTest
{
    [Fact]
    public void ATemplateIsBuiltOnceAsleepOutsideEverySceneAndCopiesWakeUp()
    {
        var builds = 0;
        ObjectTemplates.Register("prefabs/box", () =>
        {
            builds++;
            var root = Make("box");
            Make("lid", root.GameObject);
            return root.GameObject;
        });
        var template = ObjectTemplates.Get("prefabs/box")!;
        Assert.Same(template, ObjectTemplates.Get("prefabs/box"));
        Assert.Equal(1, builds);
        Assert.False(template.Scene.IsValid);
        // Building has logged no Awake or OnEnable, so the lines read after Instantiate come from
        // the copy.
        Assert.Empty(TakeLog());
        Assert.Empty(GameObject.FindObjectsOfType<Probe>());
        Assert.Null(GameObject.Find("box"));

        var copy = EngineObject.Instantiate(template);
        Assert.Equal(["box.Awake", "box.OnEnable", "lid.Awake", "lid.OnEnable"], TakeLog());
        // Two probes, box and lid, both from the copy: searches pass over the template.
        Assert.Equal(2, GameObject.FindObjectsOfType<Probe>().Length);
        Assert.Same(copy, GameObject.Find("box"));
    }

    [Fact]
    public void AnUnknownTemplateLogsAnErrorAndGivesNull()
    {
        using var log = Debug.Capture();
        Assert.Null(ObjectTemplates.Get("TavoNothing"));
        Assert.Equal(["Object template \"TavoNothing\" is not registered."], log.Texts(LogLevel.Error));
    }
}
