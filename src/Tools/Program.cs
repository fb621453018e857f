namespace Velto.Tools;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("velto-tools: no commands yet.");
        return 0;
    }
}
