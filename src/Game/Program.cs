namespace Mahjong.Game;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Mahjong Lanterns");
        return 0;
    }
}
