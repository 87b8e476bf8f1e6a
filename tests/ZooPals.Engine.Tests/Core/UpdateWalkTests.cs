using ZooPals.Engine.Core;

namespace ZooPals.Engine.Tests.Core;

/// <summary>
/// The frame walks only the components whose type has a per-frame step: overriding Update anywhere
/// between the type and Component counts, hiding it with <c>new</c> does not. Whatever the walk skips
/// must be a component whose Update would have done nothing.
/// </summary>
public class UpdateWalkTests
{
    private static List<string> _journal = new();

    private class Quiet : Component;

    private class Stepping : Component
    {
        protected internal override void Update() => _journal.Add(GetType().Name);
    }

    private sealed class InheritsStep : Stepping;

    private class StepsAgain : Stepping
    {
        protected internal override void Update() => _journal.Add("again");
    }

    private sealed class SealedStep : Quiet
    {
        protected internal sealed override void Update() => _journal.Add(nameof(SealedStep));
    }

    private abstract class AbstractStep : Component
    {
        protected internal abstract override void Update();
    }

    private sealed class FromAbstract : AbstractStep
    {
        protected internal override void Update() => _journal.Add(nameof(FromAbstract));
    }

    /// <summary>The frame still calls the base's override; the hiding method is never called.</summary>
    private sealed class HidesAnOverride : Stepping
    {
        public new void Update() => _journal.Add("hidden");
    }

    private sealed class HidesNothing : Quiet
    {
        public new void Update() => _journal.Add("hidden");
    }

    [Theory]
    [InlineData(typeof(Quiet), false)]
    [InlineData(typeof(Stepping), true)]
    [InlineData(typeof(InheritsStep), true)]
    [InlineData(typeof(StepsAgain), true)]
    [InlineData(typeof(SealedStep), true)]
    [InlineData(typeof(FromAbstract), true)]
    [InlineData(typeof(HidesAnOverride), true)]
    [InlineData(typeof(HidesNothing), false)]
    public void A_type_has_a_step_when_it_or_a_base_overrides_update(Type type, bool steps)
    {
        Assert.Equal(steps, UpdateOverrides.Has((Component)Activator.CreateInstance(type)!));
    }

    [Fact]
    public void Every_component_with_a_step_runs_it_each_frame_in_the_order_they_joined_and_the_rest_never_matter()
    {
        _journal = new List<string>();
        var world = TestWorld.Run(s => s.Root("all")
            .With(new Quiet()).With(new StepsAgain()).With(new HidesNothing()).With(new InheritsStep())
            .With(new HidesAnOverride()).With(new SealedStep()).With(new FromAbstract()).With(new Stepping()));
        world.Frame();

        Assert.Equal(["again", "InheritsStep", "HidesAnOverride", "SealedStep", "FromAbstract", "Stepping"], _journal);
    }

    [Fact]
    public void A_stepping_component_switched_off_added_or_removed_while_live_steps_exactly_while_it_is_on_and_there()
    {
        _journal = new List<string>();
        var world = TestWorld.Run(s => s.Root("target").With(new Quiet()));
        world.Frame();
        var target = world.Get("target");

        var added = target.Add(new InheritsStep());
        world.Frame();
        added.Enabled = false;
        world.Frame();
        added.Enabled = true;
        world.Frame();
        world.Runtime.RemoveComponent(added);
        world.Frame();

        Assert.Equal(["InheritsStep", "InheritsStep"], _journal);
    }
}
