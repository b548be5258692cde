namespace Tavessa.BareWindow;

/// <summary><c>bare-window</c> clears a window at 60 frames a second until it is killed;
/// <c>bare-window --quads FILE S</c> draws the quads of FILE each frame, vsync off, for S seconds and prints the rate.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        QuadLoad? quads = null;
        if (args.Length == 3 && args[0] == "--quads")
        {
            var boxes = File.ReadAllLines(args[1]).Where(l => l.Length > 0).Select(l => l.Split(' ').Select(int.Parse).ToArray())
                .Select(v => (new Microsoft.Xna.Framework.Rectangle(v[0], v[1], v[2], v[3]), v[4], v[5])).ToList();
            quads = new QuadLoad(boxes, double.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture));
        }
        else if (args.Length != 0)
        {
            Console.Error.WriteLine("usage: bare-window [--quads FILE SECONDS]");
            return 2;
        }
        using var window = new BareWindow(quads);
        window.Run();
        return 0;
    }
}
