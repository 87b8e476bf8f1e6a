using ZooPals.Engine.UI;

namespace ZooPals.Game.Input;

/// <summary>An item of a scrolling list: the list (on the item's parent's parent) stands still while the item is held.</summary>
internal abstract class ScrollListDraggable : Draggable
{
    protected override void Picked()
    {
        base.Picked();
        SetListScrolling(false);
    }

    protected override void LetGo()
    {
        base.LetGo();
        SetListScrolling(true);
    }

    private void SetListScrolling(bool on)
    {
        if (Object.Parent?.Parent?.Get<ScrollView>() is { } list) list.Enabled = on;
    }
}
