using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Tavessa.Bench;

/// <summary>
/// The floor of any start-up figure: a MonoGame window of the game's size that clears its first frame,
/// shows it and quits (<c>Tavessa.Bench bare-window</c>; bench/startup/run times it beside the game).
/// </summary>
public sealed class BareWindow : Game
{
    private readonly GraphicsDeviceManager _graphics;
    private bool _drawn;

    private BareWindow()
    {
        _graphics = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 1136, PreferredBackBufferHeight = 640 };
    }

    public static int OpenAndClose()
    {
        using var window = new BareWindow();
        window.Run();
        return 0;
    }

    protected override void Update(GameTime gameTime)
    {
        if (_drawn) Exit();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Black);
        base.Draw(gameTime);
        _drawn = true;
    }
}
