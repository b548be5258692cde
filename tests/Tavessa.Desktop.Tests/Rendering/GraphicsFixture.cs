using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Tavessa.Desktop.Tests.Rendering;

/// <summary>
/// A real graphics device for tests that draw: a hidden MonoGame game run for one frame. Without a display
/// SDL draws off screen, as the tavessa process does; every test that uses it shares the one device.
/// </summary>
public sealed class GraphicsFixture : IDisposable
{
    private readonly DeviceGame _game = new();

    public GraphicsFixture()
    {
        _game.RunOneFrame();
    }

    public GraphicsDevice Device => _game.GraphicsDevice;

    public void Dispose() => _game.Dispose();

    private sealed class DeviceGame : Game
    {
        public DeviceGame()
        {
            var manager = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 320, PreferredBackBufferHeight = 200, GraphicsProfile = GraphicsProfile.HiDef };
            // As the game's window: the back buffer keeps its pixels when a render target is set.
            manager.PreparingDeviceSettings += (_, e) => e.GraphicsDeviceInformation.PresentationParameters.RenderTargetUsage = RenderTargetUsage.PreserveContents;
        }
    }
}

[CollectionDefinition("graphics")]
public sealed class GraphicsCollection : ICollectionFixture<GraphicsFixture>;
