/*
 * Checks that world position, angle, scale and matrix stay right when something further up the
 * parent chain changes. Chain builds three nested objects and a separate one at half scale. The
 * theory reads world values, makes one change and reads them again from the leaf, and the last
 * test covers a change of parent that keeps the world place.
 */
using System.Numerics;
using ZooPals.Engine.Core;

namespace ZooPals.Engine.Tests.Core;

public class TransformTests
{
    /// <summary>root (1, 0) → mid (1, 0) → leaf (1, 0), and a free "other" at (10, 10) at half scale.</summary>
    private static (Transform Root, Transform Mid, Transform Leaf, Transform Other) Chain()
    {
        // The offsets add up along the chain, so the leaf starts at (3, 0) in the world.
        var root = new SceneObject("root");
        var mid = root.AddChild(new SceneObject("mid"));
        var leaf = mid.AddChild(new SceneObject("leaf"));
        var other = new SceneObject("other");
        root.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        mid.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        leaf.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        other.Transform.LocalPosition = new Vector3(10f, 10f, 0f);
        other.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        return (root.Transform, mid.Transform, leaf.Transform, other.Transform);
    }

    [Theory]
    [InlineData("root moves", 4f, 0f, 0f, 1f)]
    [InlineData("root turns", 1f, 2f, 90f, 1f)]
    [InlineData("root rotates by", 1f, 2f, 90f, 1f)]
    [InlineData("root is placed in the world", 2f, 5f, 0f, 1f)]
    [InlineData("mid grows", 4f, 0f, 0f, 2f)]
    [InlineData("leaf moves to other", 10.5f, 10f, 0f, 0.5f)]
    [InlineData("mid moves to other", 11f, 10f, 0f, 0.5f)]
    [InlineData("mid leaves its parent", 2f, 0f, 0f, 1f)]
    public void World_values_read_before_a_change_up_the_chain_follow_it(string change, float x, float y, float angle, float scale)
    {
        var (root, mid, leaf, other) = Chain();
        Assert.Equal(new Vector3(3f, 0f, 0f), leaf.Position);
        // These reads come before the change on purpose: a world value remembered from here and
        // not renewed would fail the checks below.
        _ = mid.WorldMatrix;

        switch (change)
        {
            case "root moves": root.LocalPosition = new Vector3(2f, 0f, 0f); break;
            // A quarter turn about the root at (1, 0) swings the two remaining units from x to y,
            // which puts the leaf at (1, 2).
            case "root turns": root.LocalEulerAngles = new Vector3(0f, 0f, 90f); break;
            case "root rotates by": root.Rotate(new Vector3(0f, 0f, 90f)); break;
            case "root is placed in the world": root.Position = new Vector3(0f, 5f, 0f); break;
            // Scaling mid stretches the leaf's offset but not mid's own: 2 + 1 × 2 = 4.
            case "mid grows": mid.LocalScale = new Vector3(2f, 2f, 1f); break;
            case "leaf moves to other": leaf.Object.SetParent(other.Object, keepWorldPosition: false); break;
            // Local values are kept, so each offset is halved by the new parent: mid lands at 10.5
            // and the leaf at 10.5 + 0.5 = 11.
            case "mid moves to other": mid.Object.SetParent(other.Object, keepWorldPosition: false); break;
            // Without a parent, mid's local (1, 0) becomes its world place, and the leaf follows
            // at 2.
            default: mid.Object.SetParent(null, keepWorldPosition: false); break;
        }

        Assert.Equal(x, leaf.Position.X, 4);
        Assert.Equal(y, leaf.Position.Y, 4);
        Assert.Equal(angle, leaf.EulerAngles.Z, 4);
        Assert.Equal(scale, leaf.LossyScale.X, 4);
        // The matrix is checked beside Position so that the two ways of reading the world place
        // cannot drift apart.
        Assert.Equal(x, leaf.WorldMatrix.Translation.X, 4);
        Assert.Equal(y, leaf.WorldMatrix.Translation.Y, 4);
    }

    [Fact]
    public void Moving_to_a_new_parent_keeps_the_world_place_and_then_follows_the_new_parent()
    {
        var (_, _, leaf, other) = Chain();
        _ = leaf.Position;

        // By default the world place is kept, so the leaf stays at (3, 0) although its new parent
        // is at (10, 10) with half scale.
        leaf.Object.SetParent(other.Object);
        Assert.Equal(3f, leaf.Position.X, 4);
        Assert.Equal(0f, leaf.Position.Y, 4);
        other.Position = new Vector3(20f, 10f, 0f);

        // The parent moved 10 along x, from 10 to 20, and the leaf moves as far, from 3 to 13. The
        // parent's half scale does not shrink its own movement.
        Assert.Equal(13f, leaf.Position.X, 4);
        Assert.Equal(0f, leaf.Position.Y, 4);
    }
}
