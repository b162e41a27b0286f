using Mahjong.Engine.Platform;
using Mahjong.Game;

namespace Mahjong.GameTests.Ui;

public class ShowOptionTests
{
    private static (int? Code, string? Name, string Out, string Error) Parse(params string[] args) => ParseWithStore(args).Result;

    /// <summary>The option read with the console captured; also the save store it left in place.</summary>
    private static ((int? Code, string? Name, string Out, string Error) Result, PreferencesStore Store) ParseWithStore(params string[] args)
    {
        var (output, error, store) = (Console.Out, Console.Error, PreferencesStore.Current);
        using var o = new StringWriter();
        using var e = new StringWriter();
        Console.SetOut(o);
        Console.SetError(e);
        try
        {
            int? code = ShowOption.Parse(args, out var name, out _);
            return ((code, name, o.ToString(), e.ToString()), PreferencesStore.Current);
        }
        finally
        {
            Console.SetOut(output);
            Console.SetError(error);
            PreferencesStore.Current = store;
        }
    }

    private static string List => string.Join(Environment.NewLine, ShowOption.Names) + Environment.NewLine;

    [Fact]
    public void List_prints_every_name_and_an_unknown_name_prints_them_to_stderr()
    {
        Assert.Equal((0, null, List, ""), Parse("--show", "list"));
        var unknown = Parse("--level", "3", "--show", "UITipNope");
        Assert.Equal((2, null, ""), (unknown.Code, unknown.Name, unknown.Out));
        Assert.EndsWith(List, unknown.Error);
        Assert.Equal(2, Parse("--show").Code);
    }

    [Fact]
    public void A_known_name_goes_on_with_the_game_on_a_scratch_save_folder()
    {
        var store = PreferencesStore.Current;
        var absent = ParseWithStore("--level", "3");
        Assert.Equal((null, null, "", ""), absent.Result);
        Assert.Same(store, absent.Store);

        var shown = ParseWithStore("--show", "UITipNoHints", "--screenshot", "x.png");
        Assert.Equal((null, "UITipNoHints", ""), (shown.Result.Code, shown.Result.Name, shown.Result.Out));
        Assert.NotSame(store, shown.Store);
    }
}
