namespace Mahjong.GameTests.Rules;

using Mahjong.Rules;

public class RulesAssemblyTests
{
    [Fact]
    public void The_rules_reference_nothing_but_the_framework()
    {
        var references = typeof(MahjongBoard<MahjongTile>).Assembly.GetReferencedAssemblies().Select(name => name.Name!);
        Assert.All(references, name => Assert.True(name.StartsWith("System") || name == "netstandard", $"the rules reference {name}"));
    }
}
