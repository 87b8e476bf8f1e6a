using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace ZooPals.Desktop.Window;

/// <summary>Between a window and borderless full screen at the desktop's size, back to the window's last size.</summary>
internal sealed class FullscreenSwitch
{
    private readonly GraphicsDeviceManager _graphics;
    private int _windowedWidth;
    private int _windowedHeight;

    public FullscreenSwitch(GraphicsDeviceManager graphics, int windowedWidth, int windowedHeight)
    {
        _graphics = graphics;
        _windowedWidth = windowedWidth;
        _windowedHeight = windowedHeight;
        // Borderless: no video mode change, so switching is quick and other windows stay put.
        _graphics.HardwareModeSwitch = false;
    }

    /// <summary>Switches over; returns whether the game is now full screen.</summary>
    public bool Toggle()
    {
        if (_graphics.IsFullScreen)
        {
            _graphics.IsFullScreen = false;
            _graphics.PreferredBackBufferWidth = _windowedWidth;
            _graphics.PreferredBackBufferHeight = _windowedHeight;
        }
        else
        {
            var parameters = _graphics.GraphicsDevice.PresentationParameters;
            _windowedWidth = parameters.BackBufferWidth;
            _windowedHeight = parameters.BackBufferHeight;
            var desktop = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            _graphics.PreferredBackBufferWidth = desktop.Width;
            _graphics.PreferredBackBufferHeight = desktop.Height;
            _graphics.IsFullScreen = true;
        }
        _graphics.ApplyChanges();
        return _graphics.IsFullScreen;
    }
}
