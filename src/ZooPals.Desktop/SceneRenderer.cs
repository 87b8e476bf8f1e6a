using Microsoft.Xna.Framework.Graphics;
using ZooPals.Engine.Rendering;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace ZooPals.Desktop;

/// <summary>
/// Draws a frame's draw list in its order, inside the camera's 16:9 view: the bars around it keep
/// the letterbox colour, and nothing spills onto them.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    /// <summary>The art's ink, #4a3426: the bars look like a frame around the picture.</summary>
    public static readonly XnaColor LetterboxColor = new(0x4a, 0x34, 0x26);

    private static readonly RasterizerState ClipToView = new()
    {
        CullMode = CullMode.None,
        ScissorTestEnable = true,
    };

    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _batch;
    private readonly SpriteAtlas _atlas;
    private readonly TextDrawer _text;

    public SceneRenderer(GraphicsDevice device, SpriteAtlas atlas, TextDrawer text)
    {
        _device = device;
        _batch = new SpriteBatch(device);
        _atlas = atlas;
        _text = text;
    }

    public void Draw(DrawList list, Camera camera)
    {
        var mapper = new ScreenMapper(camera);
        _atlas.Prepare(list);
        _device.Clear(LetterboxColor);
        _device.ScissorRectangle = mapper.ViewRectangle;
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, ClipToView);
        for (int i = 0; i < list.Count; i++)
        {
            ref readonly var item = ref list[i];
            if (item.Kind == DrawKind.Text) _text.Draw(_batch, item, mapper);
            else if (item.Kind == DrawKind.Sprite) DrawSprite(item, mapper);
        }
        _batch.End();
    }

    public void Dispose() => _batch.Dispose();

    private void DrawSprite(in DrawItem item, in ScreenMapper mapper)
    {
        if (item.Sprite is null || !_atlas.TryGet(item.Sprite, out var region) || region.Texture is null) return;
        var placement = SpritePlacement.From(item.World, region.UnitsPerTexel, mapper);
        if (!placement.IsVisible) return;
        placement = placement.SnappedToPixels(region.Origin.ToNumerics());
        _batch.Draw(region.Texture, placement.Position, region.Source, Premultiplied.From(item.Color),
            placement.Rotation, region.Origin, placement.Scale,
            placement.FlipHorizontally ? SpriteEffects.FlipHorizontally : SpriteEffects.None, 0f);
    }
}
