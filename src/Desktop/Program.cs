namespace Velto.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Velto desktop host is not built yet.");
        return 0;
    }
}
