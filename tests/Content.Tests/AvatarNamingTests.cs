/*
 * Pins the three string rules of AvatarNaming with fixed cases: part lookup, body name, and the
 * name without its body tokens.
 */
namespace TavoTown.Content.Tests;

/// <summary>The checks lean on the naming helper, so it is pinned against the rule's own cases.</summary>
public class AvatarNamingTests
{
    /// <summary>
    /// Fragment order decides the overlaps: "body_001_glove_002" is Body because "body" is listed
    /// before "glove", while "skirt_back" is tried before "skirt".
    /// </summary>
    [Theory]
    [InlineData("Hair_Front_003", "Hair_Front")]
    [InlineData("accessory_hair_002", "Accessory_Hair")]
    [InlineData("face_forehead_001", "Face_Forehead")]
    [InlineData("body_001_skirt_back_004", "Skirt_Back")]
    [InlineData("body_001_shirt_002", "Shirt")]
    [InlineData("attach_body_002", "Attach_Body")]
    [InlineData("body_003", "Body")]
    [InlineData("body_001_glove_002", "Body")]
    [InlineData("glove_002", "Glove")]
    [InlineData("face_noesring_001", "Face_Noesering")]
    [InlineData("face_noesering_001", "None")]
    [InlineData("accessory_backpack_001", "Accessory_BackPacks")]
    [InlineData("face_beard_002", "Face_Beard")]
    [InlineData("", "None")]
    [InlineData("tree_01", "None")]
    public void SpriteNameToParts(string name, string part) => Assert.Equal(part, AvatarNaming.SpriteNameToParts(name));

    /// <summary>
    /// The part lookup ignores case but the "body" prefix test does not, so "Body_002_shirt_001"
    /// yields an empty body.
    /// </summary>
    [Theory]
    [InlineData("body_002_shirt_001", "body_002")]
    [InlineData("body_002", "body_002")]
    [InlineData("shirt_001", "")]
    [InlineData("Body_002_shirt_001", "")]
    public void SpriteToBodyName(string name, string body) => Assert.Equal(body, AvatarNaming.SpriteToBodyName(name));

    /// <summary>
    /// "body_002" is itself a Body sprite and stays whole; "body_shirt" is a Shirt with nothing
    /// left after its two leading tokens.
    /// </summary>
    [Theory]
    [InlineData("body_002_shirt_001", "shirt_001")]
    [InlineData("body_002", "body_002")]
    [InlineData("shirt_001", "shirt_001")]
    [InlineData("body_shirt", "")]
    public void RemoveToBodyName(string name, string key) => Assert.Equal(key, AvatarNaming.RemoveToBodyName(name));
}
