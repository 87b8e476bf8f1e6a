/*
 * Runs one test over a table of component kinds, each with a way to add it to a live object and a
 * way to see whether its engine system reacts. Each kind is tried twice: left in place, when it
 * has to react, and removed again, when it must not. The probes go through the world as a player
 * would, by taps, drags, draws and stepped sound, and not through the component's own state alone.
 */
using System.Numerics;
using ZooPals.Engine.Audio;
using ZooPals.Engine.Core;
using ZooPals.Engine.Physics;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.UI;

namespace ZooPals.Engine.Tests.Core;

/// <summary>Boxes, buttons, scroll views, pictures and sound sources added to a live object are worked by the
/// engine from the next frame, and no more once removed.</summary>
public class RegistrationTests
{
    /// <summary>
    /// One second long, so that the half second stepped in the sound row ends in mid-clip.
    /// </summary>
    private static readonly AudioClip Second = new("second", 1000, new float[1000]);

    /// <summary>Adds one component of the kind to a live object, and tells whether its system works it.</summary>
    private sealed record Kind(string Name, Func<SceneObject, Component> Add, Func<HeadlessRuntime, Component, bool> Works);

    /// <summary>
    /// The names are the keys the test's data rows use; a new kind needs an entry here and two rows
    /// there.
    /// </summary>
    private static readonly Kind[] Kinds =
    [
        new("box", target => target.Add(new BoxCollider { Size = new Vector2(2, 2) }), (world, _) =>
        {
            // Compares the count before and after the tap, so that earlier presses in the log do
            // not matter. The press itself is noted by PressNote on the same object, which hears
            // of it only when the box is hit.
            int before = world.Log.Count("pressed");
            world.TapAt(Vector2.Zero);
            return world.Log.Count("pressed") > before;
        }),
        new("button", target => target.Add(new Button { Size = new Vector2(2, 2) }), (world, button) =>
        {
            bool clicked = false;
            ((Button)button).AddListener(() => clicked = true);
            // The listener stays attached to a removed button, so a click that still came through
            // would be seen.
            world.TapAt(Vector2.Zero);
            return clicked;
        }),
        new("scroll view", target => target.Add(new ScrollView
        {
            Content = target.GetChild(0), ViewportSize = new Vector2(2, 2), ContentSize = new Vector2(4, 2), Vertical = false,
        }), (world, view) =>
        {
            var scroll = (ScrollView)view;
            // Starts in the middle, so the drag has room to move it in either direction: content 4
            // wide in a viewport 2 wide.
            scroll.HorizontalNormalizedPosition = 0.5f;
            world.DragFrom(Vector2.Zero, new Vector2(-1f, 0f));
            return scroll.HorizontalNormalizedPosition != 0.5f;
        }),
        new("picture", target => target.Add(new SpriteRenderer { Sprite = Sprite.Missing("added") }), (world, _) =>
            world.CollectDraws().Items.ToArray().Any(item => item.Sprite?.Key == "added")),
        new("sound", target => target.Add(new AudioSource { Clip = Second }), (world, source) =>
        {
            var sound = (AudioSource)source;
            sound.Play();
            world.Step(0.5f);
            // Asks for both a moving position and a place in the mixer's list of sources.
            return sound.Position > 0f && world.Runtime.Audio.Sources.Contains(sound);
        }),
    ];

    /// <summary>Notes a press on its object in the log, so the box row can see one.</summary>
    private sealed class PressNote : Component
    {
        protected internal override void OnPointerDown() => Log.Info("pressed");
    }

    [Theory]
    [InlineData("box", false, true)]
    [InlineData("box", true, false)]
    [InlineData("button", false, true)]
    [InlineData("button", true, false)]
    [InlineData("scroll view", false, true)]
    [InlineData("scroll view", true, false)]
    [InlineData("picture", false, true)]
    [InlineData("picture", true, false)]
    [InlineData("sound", false, true)]
    [InlineData("sound", true, false)]
    public void A_component_added_while_live_is_worked_by_its_system_until_it_is_removed(string kind, bool removed, bool works)
    {
        var row = Kinds.Single(k => k.Name == kind);
        // The child "content" is there for the scroll view, which takes the target's first child
        // as its content; the other kinds ignore it.
        var world = TestWorld.Run(s => s.Root("target").With(new PressNote()).Child("content"));
        world.Frame();
        var component = row.Add(world.Get("target"));
        // A component joins its system by the next frame, so one is run before probing, and
        // another after a removal.
        world.Frame();
        if (removed)
        {
            world.Runtime.RemoveComponent(component);
            world.Frame();
        }

        Assert.Equal(works, row.Works(world, component));
    }
}
