namespace FiveDays.Game;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("fivedays: the window host is not built yet.");
        return 1;
    }
}
