namespace Tavessa.BareWindow;

/// <summary><c>bare-window</c> clears a window at 60 frames a second until it is killed;
/// <c>bare-window --quads N W H S</c> draws N quads of W x H pixels each frame for S seconds and prints the rate.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        QuadLoad? quads = null;
        if (args.Length == 5 && args[0] == "--quads")
            quads = new QuadLoad(int.Parse(args[1]), int.Parse(args[2]), int.Parse(args[3]), double.Parse(args[4], System.Globalization.CultureInfo.InvariantCulture));
        else if (args.Length != 0)
        {
            Console.Error.WriteLine("usage: bare-window [--quads COUNT WIDTH HEIGHT SECONDS]");
            return 2;
        }
        using var window = new BareWindow(quads);
        window.Run();
        return 0;
    }
}
