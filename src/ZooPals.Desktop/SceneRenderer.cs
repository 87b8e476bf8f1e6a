using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using ZooPals.Engine.Rendering;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace ZooPals.Desktop;

/// <summary>
/// Draws a frame's draw list in its order, inside the camera's 16:9 view: the bars around it keep
/// the letterbox colour, and nothing spills onto them. One SpriteBatch batch runs until the scissor
/// (a clip) or the stencil step (a mask) changes; see <see cref="BatchPlan"/>. After a frame's
/// own draws it may draw one pipeline state, invisibly, before a scene needs it (see <see cref="PipelineWarmUp"/>).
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

    private static readonly BlendState NoColour = new() { ColorWriteChannels = ColorWriteChannels.None };
    private static readonly DepthStencilState WriteMask = Stencil(CompareFunction.Always, StencilOperation.Replace);
    private static readonly DepthStencilState InsideMask = Stencil(CompareFunction.Equal, StencilOperation.Keep);
    private static readonly DepthStencilState OutsideMask = Stencil(CompareFunction.NotEqual, StencilOperation.Keep);

    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _batch;
    private readonly SpriteAtlas _atlas;
    private readonly TextDrawer _text;
    private readonly BatchPlan _plan = new();
    private readonly PipelineWarmUp _warmUp = new();
    private readonly Texture2D[] _warmUpTextures;
    private AlphaTestEffect? _maskShape;

    public SceneRenderer(GraphicsDevice device, SpriteAtlas atlas, TextDrawer text)
    {
        _device = device;
        _batch = new SpriteBatch(device);
        _atlas = atlas;
        _text = text;
        _warmUpTextures = Array.ConvertAll(PipelineWarmUp.TextureShapes, shape => SeeThrough(device, shape.Width, shape.Height));
    }

    public void Draw(DrawList list, Camera camera)
    {
        var mapper = new ScreenMapper(camera);
        _plan.Make(list, mapper);
        if (_plan.UsesStencil) _device.Clear(ClearOptions.Target | ClearOptions.Stencil, LetterboxColor, 0f, 0);
        else _device.Clear(LetterboxColor);
        for (int b = 0; b < _plan.Count; b++)
        {
            var batch = _plan[b];
            if (batch.ClearStencilFirst) _device.Clear(ClearOptions.Stencil, LetterboxColor, 0f, 0);
            Begin(batch.Stencil, batch.Scissor);
            for (int i = batch.First; i < batch.First + batch.Count; i++)
            {
                ref readonly var item = ref list[_plan.ItemAt(i)];
                if (item.Kind == DrawKind.Text) _text.Draw(_batch, item, mapper);
                else DrawSprite(item, mapper);
            }
            _batch.End();
        }
    }

    /// <summary>
    /// After the frame's own draws: unless the frame has spent <paramref name="frameSoFar"/> past
    /// <see cref="PipelineWarmUp.BusyFrame"/>, draws the next state not drawn yet with a clear
    /// texture and a clear colour, which leaves the picture and the stencil as they were.
    /// </summary>
    public void WarmUp(TimeSpan frameSoFar)
    {
        if (!_warmUp.TryTake(frameSoFar, out var step, out int shape)) return;
        var view = _device.Viewport.Bounds;
        Begin(step, view);
        _batch.Draw(_warmUpTextures[shape], view.Location.ToVector2(), XnaColor.Transparent);
        _batch.End();
    }

    public void Dispose()
    {
        _batch.Dispose();
        _maskShape?.Dispose();
        foreach (var texture in _warmUpTextures) texture.Dispose();
    }

    private static Texture2D SeeThrough(GraphicsDevice device, int width, int height)
    {
        var texture = new Texture2D(device, width, height, false, SurfaceFormat.Color);
        texture.SetData(new XnaColor[width * height]);
        return texture;
    }

    private void Begin(StencilStep stencil, Rectangle scissor)
    {
        _device.ScissorRectangle = scissor;
        switch (stencil)
        {
            case StencilStep.WriteMask:
                _batch.Begin(SpriteSortMode.Deferred, NoColour, SamplerState.LinearClamp, WriteMask, ClipToView, MaskShape());
                break;
            case StencilStep.InsideMask:
                _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, InsideMask, ClipToView);
                break;
            case StencilStep.OutsideMask:
                _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, OutsideMask, ClipToView);
                break;
            default:
                _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, ClipToView);
                break;
        }
    }

    /// <summary>Passes only texels that are not see-through, so a mask writes its shape, not its square.</summary>
    private AlphaTestEffect MaskShape()
    {
        _maskShape ??= new AlphaTestEffect(_device)
        {
            AlphaFunction = CompareFunction.Greater,
            ReferenceAlpha = 0,
            VertexColorEnabled = true,
        };
        var viewport = _device.Viewport;
        _maskShape.Projection = Matrix.CreateOrthographicOffCenter(0, viewport.Width, viewport.Height, 0, 0, 1);
        return _maskShape;
    }

    private static DepthStencilState Stencil(CompareFunction test, StencilOperation pass) => new()
    {
        DepthBufferEnable = false,
        StencilEnable = true,
        StencilFunction = test,
        StencilPass = pass,
        ReferenceStencil = 1,
    };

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
