namespace Tavessa.Desktop.Tests.Window;

public class WindowIconTests
{
    [Fact]
    public void The_executable_carries_the_icon_the_window_shows_as_a_32_bit_bmp()
    {
        // MonoGame looks for exactly this resource name in the executable; without it the window wears
        // MonoGame's own logo.
        using var stream = typeof(Program).Assembly.GetManifestResourceStream("Icon.bmp");
        Assert.NotNull(stream);
        var header = new byte[30];
        stream.ReadExactly(header);
        Assert.Equal((byte)'B', header[0]);
        Assert.Equal((byte)'M', header[1]);
        Assert.Equal(32, BitConverter.ToInt16(header, 28));
    }
}
