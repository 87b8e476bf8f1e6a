/*
 * Opens a MonoGame window and keeps drawing six discs made in code, so nothing is read from disk
 * for them. Main runs the game loop: the constructor sets up the device, LoadContent builds the
 * textures and the batch, then each frame passes through Draw and EndDraw. EndDraw reports the
 * first frame on standard output, where the start bench waits for that exact text.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace ZooPals.BareWindow;

/// <summary>
/// The least a MonoGame game does: a 1280x720 window that clears and draws a few sprites each
/// frame. It says "First frame drawn." once its first frame is shown, as the game does.
/// </summary>
internal sealed class BareWindow : Game
{
    private const int SpriteCount = 6;
    private const int SpriteSize = 256;

    private readonly GraphicsDeviceManager _graphics;
    private readonly Texture2D[] _sprites = new Texture2D[SpriteCount];
    private SpriteBatch? _batch;
    private bool _drawn;

    public BareWindow()
    {
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 1280,
            PreferredBackBufferHeight = 720,
            SynchronizeWithVerticalRetrace = true,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 60.0);
        IsMouseVisible = true;
    }

    protected override void LoadContent()
    {
        _batch = new SpriteBatch(GraphicsDevice);
        var pixels = new Color[SpriteSize * SpriteSize];
        for (int i = 0; i < SpriteCount; i++)
        {
            for (int p = 0; p < pixels.Length; p++)
            {
                int x = p % SpriteSize - SpriteSize / 2, y = p / SpriteSize - SpriteSize / 2;
                // Coordinates are taken from the centre, and SpriteSize squared over 4 is the
                // radius squared, 128 * 128 = 16384. Pixel 0 is (-128, -128), sum 32768, so it
                // stays transparent.
                bool inside = x * x + y * y < SpriteSize * SpriteSize / 4;
                pixels[p] = inside ? new Color(40 * i, 255 - 30 * i, 128) : Color.Transparent;
            }
            _sprites[i] = new Texture2D(GraphicsDevice, SpriteSize, SpriteSize);
            _sprites[i].SetData(pixels);
        }
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(new Color(0x4a, 0x34, 0x26));
        _batch!.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend);
        for (int i = 0; i < SpriteCount; i++)
            _batch.Draw(_sprites[i], new Vector2(60 + 200 * i, 200 + 40 * (i % 2)), Color.White);
        _batch.End();
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        // The base call presents the frame, so the line printed below it counts the time to
        // Present as well.
        base.EndDraw();
        if (_drawn) return;
        _drawn = true;
        Console.WriteLine("First frame drawn.");
    }

    private static void Main()
    {
        using var window = new BareWindow();
        window.Run();
    }
}
