using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using ZooPals.Desktop.Art;
using ZooPals.Engine.Rendering;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace ZooPals.Desktop.Drawing;

/// <summary>
/// Draws a frame's draw list in its order, inside the camera's 16:9 view: the bars around it keep
/// the letterbox colour, and nothing spills onto them. One SpriteBatch batch runs until the scissor
/// (a clip) or the stencil step (a mask) changes; see <see cref="BatchPlan"/>. The frame is kept on a
/// canvas of the window's size and only what changed since the last frame is drawn again there
/// (<see cref="FrameDamage"/>): a still background costs nothing once drawn, and a frame where nothing
/// changed is not drawn at all. The canvas is then copied to the window as it is. After a frame's own
/// draws it may draw one pipeline state, invisibly, before a scene needs it (see <see cref="PipelineWarmUp"/>).
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    /// <summary>The game's backdrop; it is opaque, so its premultiplied form is the colour itself.</summary>
    public static readonly XnaColor LetterboxColor = Premultiplied.From(ZooPals.Game.ZooPalsGame.Backdrop);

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
    private readonly FrameDamage _damage = new();
    private readonly PipelineWarmUp _warmUp = new();
    private readonly Texture2D[] _warmUpTextures;
    /// <summary>The letterbox colour, of the atlas pages' texture shape, so it draws through their state.</summary>
    private readonly Texture2D _letterbox;
    private Rectangle[] _bounds = new Rectangle[256];
    private RenderTarget2D? _canvas;
    private RenderTarget2D? _warmUpTarget;
    private int _atlasVersion = -1;
    private AlphaTestEffect? _maskShape;

    public SceneRenderer(GraphicsDevice device, SpriteAtlas atlas, TextDrawer text)
    {
        _device = device;
        _batch = new SpriteBatch(device);
        _atlas = atlas;
        _text = text;
        _warmUpTextures = Array.ConvertAll(PipelineWarmUp.TextureShapes, shape => Filled(device, shape.Width, shape.Height, XnaColor.Transparent));
        var (width, height) = PipelineWarmUp.TextureShapes[PipelineWarmUp.AtlasShape];
        _letterbox = Filled(device, width, height, LetterboxColor);
    }

    /// <summary>
    /// Plans the frame and finds what changed since the last one drawn; false when nothing did, so
    /// the window may go on showing what it shows. Call <see cref="Draw"/> next when true.
    /// </summary>
    public bool Changed(DrawList list, Camera camera)
    {
        var mapper = new ScreenMapper(camera);
        _plan.Make(list, mapper);
        var window = _device.PresentationParameters;
        if (_atlas.Version != _atlasVersion)
        {
            // Pictures came onto the card or went: what a draw shows may differ though the draw is the same.
            _atlasVersion = _atlas.Version;
            _damage.Forget();
        }
        if (_bounds.Length < list.Count) _bounds = new Rectangle[list.Count * 2];
        for (int i = 0; i < list.Count; i++) _bounds[i] = WindowBounds(list[i], mapper);
        _damage.Compare(list.Items, _bounds.AsSpan(0, list.Count), window.BackBufferWidth, window.BackBufferHeight);
        if (_damage.Region.IsEmpty) return false;
        if (_plan.UsesStencil) _damage.Region.AddWhole();
        return true;
    }

    /// <summary>The next frame is drawn whole, changed or not (the window was uncovered, or a screenshot is due).</summary>
    public void DrawWholeNextFrame() => _damage.Forget();

    /// <summary>Draws again, onto the canvas, what <see cref="Changed"/> found changed.</summary>
    public void Draw(DrawList list, Camera camera)
    {
        var mapper = new ScreenMapper(camera);
        _device.SetRenderTarget(Canvas());
        var region = _damage.Region;
        for (int r = 0; r < region.Count; r++) Redraw(list, mapper, region[r]);
    }

    /// <summary>Shows the canvas: copies it onto the window's back buffer, pixel for pixel.</summary>
    public void Show()
    {
        _device.SetRenderTarget(null);
        _batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        _batch.Draw(_canvas!, Vector2.Zero, XnaColor.White);
        _batch.End();
    }

    private void Redraw(DrawList list, in ScreenMapper mapper, Rectangle area)
    {
        ClearTo(area);
        for (int b = 0; b < _plan.Count; b++)
        {
            var batch = _plan[b];
            var scissor = Rectangle.Intersect(batch.Scissor, area);
            if (scissor.Width <= 0 || scissor.Height <= 0) continue;
            if (batch.ClearStencilFirst) _device.Clear(ClearOptions.Stencil, LetterboxColor, 0f, 0);
            bool begun = false;
            for (int i = batch.First; i < batch.First + batch.Count; i++)
            {
                int index = _plan.ItemAt(i);
                if (!_bounds[index].Intersects(area)) continue;
                if (!begun) Begin(batch.Stencil, scissor);
                begun = true;
                ref readonly var item = ref list[index];
                if (item.Kind == DrawKind.Text) _text.Draw(_batch, item, mapper);
                else DrawSprite(item, mapper);
            }
            if (begun) _batch.End();
        }
    }

    /// <summary>
    /// Puts the letterbox colour back on <paramref name="area"/>. A clear would wipe the whole canvas
    /// whatever the scissor, so a part is painted over with an opaque picture of the colour, through the
    /// state plain sprites draw with (no pipeline state of its own to build). A frame with masks is
    /// drawn whole (see <see cref="Changed"/>), so its stencil is cleared by the clear.
    /// </summary>
    private void ClearTo(Rectangle area)
    {
        var canvas = new Rectangle(0, 0, _canvas!.Width, _canvas.Height);
        if (area == canvas)
        {
            _device.Clear(_plan.UsesStencil ? ClearOptions.Target | ClearOptions.Stencil : ClearOptions.Target, LetterboxColor, 0f, 0);
            return;
        }
        Begin(StencilStep.None, area);
        _batch.Draw(_letterbox, area, XnaColor.White);
        _batch.End();
    }

    /// <summary>The canvas, made anew (and drawn whole) when the window's size changed or a mask first needs a stencil.</summary>
    private RenderTarget2D Canvas()
    {
        var window = _device.PresentationParameters;
        var depth = _plan.UsesStencil || _canvas?.DepthStencilFormat == DepthFormat.Depth24Stencil8 ? DepthFormat.Depth24Stencil8 : DepthFormat.None;
        if (_canvas is { } canvas && canvas.Width == window.BackBufferWidth && canvas.Height == window.BackBufferHeight && canvas.DepthStencilFormat == depth)
            return canvas;
        _canvas?.Dispose();
        // Only scenes with masks need a stencil: the others' canvas goes without one, and the memory it takes.
        _canvas = new RenderTarget2D(_device, window.BackBufferWidth, window.BackBufferHeight, false, SurfaceFormat.Color, depth, 0, RenderTargetUsage.PreserveContents);
        _damage.Region.AddWhole();
        return _canvas;
    }

    /// <summary>The window pixels a draw may touch, a little wide for filtering and rounding; empty when it draws nothing.</summary>
    private Rectangle WindowBounds(in DrawItem item, in ScreenMapper mapper)
    {
        if (item.Kind == DrawKind.Text) return _text.WindowBounds(item, mapper);
        if (item.Kind == DrawKind.Sprite && item.Color.A <= 0f) return Rectangle.Empty;
        if (item.Sprite is null || !_atlas.TryGet(item.Sprite, out var region) || region.Texture is null) return Rectangle.Empty;
        var placement = SpritePlacement.From(item.World, region.UnitsPerTexel, mapper);
        if (!placement.IsVisible) return Rectangle.Empty;
        float width = region.Source.Width * placement.Scale.X, height = region.Source.Height * placement.Scale.Y;
        float cos = MathF.Abs(MathF.Cos(placement.Rotation)), sin = MathF.Abs(MathF.Sin(placement.Rotation));
        float halfWidth = (width * cos + height * sin) / 2f + BoundsMargin, halfHeight = (width * sin + height * cos) / 2f + BoundsMargin;
        var box = Edges(placement.Position.X - halfWidth, placement.Position.Y - halfHeight, placement.Position.X + halfWidth, placement.Position.Y + halfHeight);
        return item.Clip is { } clip ? Rectangle.Intersect(box, mapper.WindowRectangle(clip)) : box;
    }

    /// <summary>Pixels around a draw's box that filtering and snapping to whole pixels may reach.</summary>
    private const float BoundsMargin = 2f;

    public static Rectangle Edges(float left, float top, float right, float bottom)
    {
        int x = (int)MathF.Floor(left), y = (int)MathF.Floor(top);
        return new Rectangle(x, y, (int)MathF.Ceiling(right) - x, (int)MathF.Ceiling(bottom) - y);
    }

    /// <summary>
    /// After the frame's own draws: unless the frame has spent <paramref name="frameSoFar"/> past
    /// <see cref="PipelineWarmUp.BusyFrame"/>, draws the next state not drawn yet with a clear
    /// texture and a clear colour, which leaves the picture and the stencil as they were.
    /// </summary>
    public void WarmUp(TimeSpan frameSoFar)
    {
        if (!_warmUp.TryTake(frameSoFar, out var step, out int shape)) return;
        // A driver builds its drawing code for the formats of the target too: the states are warmed on a
        // tiny target of the canvas's formats with a stencil, as a scene with masks draws (the other
        // scenes' canvas, without one, gets its few states built by the first frame, which waits anyway).
        _warmUpTarget ??= new RenderTarget2D(_device, 4, 4, false, SurfaceFormat.Color, DepthFormat.Depth24Stencil8, 0, RenderTargetUsage.PreserveContents);
        _device.SetRenderTarget(_warmUpTarget);
        var view = _device.Viewport.Bounds;
        Begin(step, view);
        _batch.Draw(_warmUpTextures[shape], view.Location.ToVector2(), XnaColor.Transparent);
        _batch.End();
        _device.SetRenderTarget(_canvas);
    }

    public void Dispose()
    {
        _batch.Dispose();
        _canvas?.Dispose();
        _warmUpTarget?.Dispose();
        _letterbox.Dispose();
        _maskShape?.Dispose();
        foreach (var texture in _warmUpTextures) texture.Dispose();
    }

    private static Texture2D Filled(GraphicsDevice device, int width, int height, XnaColor colour)
    {
        var texture = new Texture2D(device, width, height, false, SurfaceFormat.Color);
        var texels = new XnaColor[width * height];
        Array.Fill(texels, colour);
        texture.SetData(texels);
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
