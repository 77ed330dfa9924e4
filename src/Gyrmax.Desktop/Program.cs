namespace Gyrmax.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        Console.WriteLine("Gyrmax");
        return 0;
    }
}
