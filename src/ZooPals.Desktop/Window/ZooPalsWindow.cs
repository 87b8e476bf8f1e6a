using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using ZooPals.Desktop.Art;
using ZooPals.Desktop.Drawing;
using ZooPals.Desktop.Input;
using ZooPals.Desktop.Sound;
using ZooPals.Engine.Core;
using ZooPals.Engine.Logging;
using ZooPals.Engine.Rendering;
using ZooPals.Game.Flow;

namespace ZooPals.Desktop.Window;

/// <summary>
/// The game's window: feeds input into the runtime, steps it at 60 frames a second, draws what it
/// holds and plays its sounds. While the window is in the background (minimized, or another window
/// has the focus) the game stands still and its sounds pause.
/// </summary>
internal sealed class ZooPalsWindow : Microsoft.Xna.Framework.Game
{
    private readonly HostOptions _options;
    private readonly Runtime _runtime;
    private readonly GameLog _log;
    private readonly HostPause _pause;
    private readonly string _fontFile;
    private readonly ArtPrefetcher _prefetcher;
    private readonly GraphicsDeviceManager _graphics;
    private readonly FullscreenSwitch _fullscreen;
    private readonly SoundChoices _soundChoices;
    private readonly HostShortcuts _shortcuts = new();
    private readonly KeyLatch _keyLatch = new();
    private readonly PointerLatch _pointerLatch = new();
    private readonly SdlPointerEvents? _pointerEvents;
    private readonly DrawList _draws = new();
    private readonly LoadGarbage _garbage = new();
    private readonly ResizeDebouncer _resize;
    private readonly FrameTimer _frame;
    private readonly ScreenshotPlan _screenshot;
    private bool _firstFrameShown;
    private AtlasKeeper? _art;
    private SceneRenderer? _renderer;
    private FontSystem? _fonts;
    private SoundMirror? _sound;
    private MutedSign? _mutedSign;
    private bool _closed;

    public ZooPalsWindow(HostOptions options, Runtime runtime, GameLog log, string fontFile, ArtPrefetcher prefetcher)
    {
        if (VideoDriver.WindowlessReason() is { } windowless) throw new InvalidOperationException(windowless);
        _options = options;
        _runtime = runtime;
        _soundChoices = runtime.Service<SoundChoices>() ?? throw new ArgumentException("The game was made without its sound choices.", nameof(runtime));
        _log = log;
        _pause = new HostPause(log);
        _fontFile = fontFile;
        _prefetcher = prefetcher;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.Width,
            PreferredBackBufferHeight = options.Height,
            SynchronizeWithVerticalRetrace = true,
            GraphicsProfile = Microsoft.Xna.Framework.Graphics.GraphicsProfile.HiDef,
            // The frame is drawn on a canvas of its own (with a stencil where masks need one) and copied here whole.
            PreferredDepthStencilFormat = Microsoft.Xna.Framework.Graphics.DepthFormat.None,
        };
        _fullscreen = new FullscreenSwitch(_graphics, options.Width, options.Height);
        _resize = new ResizeDebouncer(options.Width, options.Height);
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 60.0);
        IsMouseVisible = true;
        Window.Title = ZooPals.Game.ZooPalsGame.Title;
        Window.AllowUserResizing = true;
        Window.KeyDown += (_, pressed) => _keyLatch.Press(pressed.Key);
        _pointerEvents = SdlPointerEvents.Watch(_pointerLatch, log);
        _frame = new FrameTimer(options.BenchScenes is { } stops ? new SceneTour(stops, log) : null);
        _screenshot = new ScreenshotPlan(options.ScreenshotAfterSeconds, options.ScreenshotPath, log);
        Exiting += (_, _) => Close();
    }

    /// <summary>Whether the window and its graphics device came up (a failure before that means there is no display).</summary>
    public bool Opened { get; private set; }

    /// <summary>0, or 1 when a requested screenshot could not be saved.</summary>
    public int ExitCode { get; private set; }

    protected override void Initialize()
    {
        // The graphics device exists by now; the camera must know the real window before the art is made.
        Opened = true;
        if (_options.Fullscreen) _fullscreen.Toggle();
        var parameters = GraphicsDevice.PresentationParameters;
        _runtime.Camera.ResizeWindow(parameters.BackBufferWidth, parameters.BackBufferHeight);
        // --mute holds for this session only; music and sounds come from the stored choices.
        _runtime.Audio.Muted = _options.Mute;
        base.Initialize();
    }

    protected override void LoadContent()
    {
        var atlas = new SpriteAtlas(GraphicsDevice, _prefetcher, SpriteAtlas.PixelScaleFor(_runtime.Camera));
        _art = new AtlasKeeper(atlas, _prefetcher, _runtime.Sprites.ArtRoot, _runtime.Scenes.LoadCount);
        _fonts = FontLoader.Open(_fontFile);
        _renderer = new SceneRenderer(GraphicsDevice, atlas, new TextDrawer(_fonts));
        _sound = new SoundMirror(_log);
        _mutedSign = new MutedSign(_runtime.Sprites.Get(MutedSign.SpriteKey));
        _sound.PrepareScene(_runtime.Audio, _runtime.Scenes.LoadCount);
    }

    protected override void Update(GameTime gameTime)
    {
        _frame.Begin();
        var keys = _keyLatch.Take(Keyboard.GetState());
        _shortcuts.Read(keys);
        if (_shortcuts.ToggleFullscreen) _log.Info(_fullscreen.Toggle() ? "Full screen." : "In a window.");
        if (_shortcuts.ToggleMute) _soundChoices.ToggleAll();
        FollowWindowSize(gameTime.TotalGameTime.TotalSeconds);

        _pause.Observe(!IsActive && !_screenshot.Planned);
        float delta = (float)gameTime.ElapsedGameTime.TotalSeconds;
        var input = InputReader.Read(_pointerLatch.Take(Mouse.GetState()), TouchPanel.GetState(), keys, new ScreenMapper(_runtime.Camera));
        if (_pause.Step(_runtime, delta, input))
        {
            _sound!.PrepareScene(_runtime.Audio, _runtime.Scenes.LoadCount);
            _screenshot.Played(delta);
            if (IsMouseVisible != _runtime.Input.CursorVisible) IsMouseVisible = _runtime.Input.CursorVisible;
        }
        _sound!.Sync(_runtime.Audio, _pause.HoldsSound(_runtime.Audio));
        if (_runtime.Device.QuitRequested) Exit();
        base.Update(gameTime);
    }

    /// <summary>
    /// Gets the frame's pictures onto the card. While new art (a new scene's) is still being copied
    /// there, a little each frame, the window goes on showing the last frame it drew, so that no frame
    /// takes longer than its time; the game itself runs on meanwhile.
    /// </summary>
    protected override bool BeginDraw()
    {
        _runtime.CollectDraws(_draws);
        _mutedSign!.AddTo(_draws, _runtime.Camera, !_soundChoices.Audible);
        if (_art!.Prepare(_draws, _runtime.Camera, _runtime.Scenes.LoadCount, firstFrame: !_firstFrameShown))
        {
            // A frame where nothing changed is not drawn: the window goes on showing the last one. Without
            // word of the window being uncovered (no SDL watch) every frame is shown, to be safe.
            bool uncovered = _pointerEvents is null || _pointerEvents.TakeExposed();
            if (_renderer!.Changed(_draws, _runtime.Camera) || uncovered || _screenshot.Due)
            {
                if (base.BeginDraw()) return true;
                _renderer.DrawWholeNextFrame();
            }
        }
        if (_frame.EndUnshown(_runtime)) Exit();
        return false;
    }

    protected override void Draw(GameTime gameTime)
    {
        _renderer!.Draw(_draws, _runtime.Camera);
        // The first frame is awaited already; the states are warmed in the frames after it.
        if (_firstFrameShown) _renderer.WarmUp(_frame.SoFar);
        if (_garbage.Due(_runtime.Scenes.LoadCount, gameTime.TotalGameTime, _frame.SoFar)) LoadGarbage.Collect();
        base.Draw(gameTime);
        _frame.GameThreadDone();
    }

    protected override void EndDraw()
    {
        // Copying the canvas waits for the renderer to finish drawing on it: that belongs with showing
        // the frame (Present), the graphics card's work, as it did when frames were drawn on the window itself.
        _renderer!.Show();
        if (_screenshot.Due)
        {
            if (!_screenshot.Take(GraphicsDevice)) ExitCode = 1;
            Exit();
        }
        base.EndDraw();
        if (_frame.EndShown(_runtime)) Exit();
        if (!_firstFrameShown)
        {
            _firstFrameShown = true;
            _log.Info("First frame drawn.");
            _art!.DrawRestInBackground();
        }
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            Close();
            _pointerEvents?.Dispose();
            _renderer?.Dispose();
            _art?.Dispose();
            _fonts?.Dispose();
        }
        base.Dispose(disposing);
    }

    private void FollowWindowSize(double nowSeconds)
    {
        var parameters = GraphicsDevice.PresentationParameters;
        int width = parameters.BackBufferWidth, height = parameters.BackBufferHeight;
        var camera = _runtime.Camera;
        if (width != camera.WindowWidth || height != camera.WindowHeight) camera.ResizeWindow(width, height);
        if (_resize.Observe(width, height, nowSeconds)) _art!.SizeSettled(camera);
    }

    /// <summary>Ends the run once: sounds stop, settings are written.</summary>
    private void Close()
    {
        if (_closed) return;
        _closed = true;
        _sound?.Dispose();
        _runtime.Settings.Save();
    }
}
