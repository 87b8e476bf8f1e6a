/*
 * Opens a plain MonoGame window and runs a fixed drawing load in it. Main reads the options and
 * passes the sprite count to the constructor, which places the moving sprites; Run then drives
 * LoadContent, Update, Draw and EndDraw. The length of _positions selects the mode throughout:
 * zero gives six large still sprites, anything else gives small moving ones that share the six
 * textures.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace ZooPals.BareWindow;

/// <summary>
/// The least a MonoGame game does: a 1280x720 window that clears and draws a few sprites each
/// frame. It says "First frame drawn." once its first frame is shown, as the game does. With
/// <c>--sprites N</c> it draws N small sprites instead, each moving every frame, bouncing off the
/// window's edges: the yardstick for what a plain MonoGame game costs while it runs on.
/// </summary>
internal sealed class BareWindow : Game
{
    private const int SpriteCount = 6;
    private const int SpriteSize = 256;
    private const int MovingSize = 32;
    private const int Width = 1280;
    private const int Height = 720;

    private readonly GraphicsDeviceManager _graphics;
    private readonly Texture2D[] _sprites = new Texture2D[SpriteCount];
    private readonly Vector2[] _positions;
    private readonly Vector2[] _speeds;
    private SpriteBatch? _batch;
    private bool _drawn;

    private BareWindow(int movingSprites)
    {
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = Width,
            PreferredBackBufferHeight = Height,
            SynchronizeWithVerticalRetrace = true,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 60.0);
        IsMouseVisible = true;
        // The fixed seed repeats the same starting positions and speeds, so runs with equal counts
        // do comparable work.
        var random = new Random(1);
        _positions = new Vector2[movingSprites];
        _speeds = new Vector2[movingSprites];
        for (int i = 0; i < movingSprites; i++)
        {
            _positions[i] = new Vector2(random.Next(Width - MovingSize), random.Next(Height - MovingSize));
            // Setting the lowest bit makes each speed odd and so never zero: -4 becomes -3, 0
            // becomes 1 and 4 becomes 5. No sprite stands still on either axis.
            _speeds[i] = new Vector2(random.Next(-4, 5) | 1, random.Next(-4, 5) | 1);
        }
    }

    protected override void LoadContent()
    {
        _batch = new SpriteBatch(GraphicsDevice);
        int size = _positions.Length > 0 ? MovingSize : SpriteSize;
        var pixels = new Color[size * size];
        for (int i = 0; i < SpriteCount; i++)
        {
            for (int p = 0; p < pixels.Length; p++)
            {
                int x = p % size - size / 2, y = p / size - size / 2;
                // Compares squared distance with the squared radius, avoiding a root: at size 32
                // the limit is 256, which is 16 squared.
                bool inside = x * x + y * y < size * size / 4;
                pixels[p] = inside ? new Color(40 * i, 255 - 30 * i, 128) : Color.Transparent;
            }
            _sprites[i] = new Texture2D(GraphicsDevice, size, size);
            _sprites[i].SetData(pixels);
        }
    }

    protected override void Update(GameTime gameTime)
    {
        for (int i = 0; i < _positions.Length; i++)
        {
            // Refs into the arrays, so the changes below reach the stored structs rather than
            // copies.
            ref var position = ref _positions[i];
            ref var speed = ref _speeds[i];
            position += speed;
            // The position isn't clamped; the reversed speed brings it back on the next step. From
            // X 1247 at speed 5 it reaches 1252, past 1248, turns, and returns to 1247.
            if (position.X < 0 || position.X > Width - MovingSize) speed.X = -speed.X;
            if (position.Y < 0 || position.Y > Height - MovingSize) speed.Y = -speed.Y;
        }
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(new Color(0x4a, 0x34, 0x26));
        _batch!.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend);
        if (_positions.Length == 0)
            for (int i = 0; i < SpriteCount; i++)
                _batch.Draw(_sprites[i], new Vector2(60 + 200 * i, 200 + 40 * (i % 2)), Color.White);
        for (int i = 0; i < _positions.Length; i++)
            _batch.Draw(_sprites[i % SpriteCount], _positions[i], Color.White);
        _batch.End();
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        // The base call presents the frame, so the message must come after it.
        base.EndDraw();
        if (_drawn) return;
        _drawn = true;
        Console.WriteLine("First frame drawn.");
    }

    private static int Main(string[] args)
    {
        int moving = 0;
        for (int i = 0; i < args.Length; i++)
        {
            // The bench hands every program a settings folder; the bare window keeps none.
            bool understood = args[i] switch
            {
                "--settings-dir" => ++i < args.Length,
                "--sprites" => ++i < args.Length && int.TryParse(args[i], NumberStyles.None, CultureInfo.InvariantCulture, out moving),
                _ => false,
            };
            if (understood) continue;
            Console.Error.WriteLine("Usage: ZooPals.BareWindow [--sprites N] [--settings-dir DIR]");
            return 2;
        }
        using var window = new BareWindow(moving);
        window.Run();
        return 0;
    }
}
