/*
 * Checks that Transform.Find walks a slash-separated path one level at a time and gives null when
 * a part has no match.
 */
namespace Velto.Engine.Tests.Core;

public class TransformFindTests
{
    [Theory]
    [InlineData("Arm", "Arm")]
    [InlineData("Arm/Hand", "Hand")]
    [InlineData("Arm/Hand/Finger", "Finger")]
    [InlineData("Hand", null)]
    [InlineData("Arm/Leg", null)]
    [InlineData("Arm/", null)]
    [InlineData("", null)]
    public void A_path_finds_the_named_child_of_each_named_child(string path, string? found)
    {
        using var host = new HeadlessHost();
        Transform root = new GameObject("Body").transform;
        Transform arm = Child(root, "Arm");
        Child(Child(arm, "Hand"), "Finger");
        Child(root, "Leg");

        // "Hand" gives null because it is a grandchild and only direct children are matched;
        // "Arm/" fails on its empty last part.
        Assert.Equal(found, root.Find(path)?.gameObject.name);
    }

    private static Transform Child(Transform parent, string name)
    {
        Transform t = new GameObject(name).transform;
        t.SetParent(parent, false);
        return t;
    }
}
