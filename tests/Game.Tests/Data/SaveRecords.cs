namespace Mahjong.GameTests.Data;

// Small records shaped like the game's saves, each showing one rule of the save format.

public class FieldRecord
{
    public int hints = 5;
    public int shuffles = 5;
    public List<int> bgs = [2, 1, 1];
    private int secret = 42;
    public static int Shared = 9;

    public int Secret() => secret;
}

public class PropertyRecord
{
    public int Play { get; set; } = 3;
    public bool Sound { get; set; } = true;
    public string? Name { get; set; }
    private int Hidden { get; set; } = 1;

    public int HiddenValue() => Hidden;
}

public class MixedRecord
{
    public int mFirst = 1;
    public int Second { get; set; } = 2;
    public int Doubled => Second * 2;
    public int mThird = 3;
    private int mSkipped = 4;
    public int Fourth { get; set; } = 5;
    public int mFifth = 6;

    public int Skipped() => mSkipped;
}

public class BaseRecord
{
    public int mBase = 1;
    public int BaseProperty { get; set; } = 2;
}

public class DerivedRecord : BaseRecord
{
    public int mDerived = 3;
}

/// <summary>No parameterless constructor: read through the one constructor with default arguments.</summary>
public class DefaultArgumentRecord
{
    public int id;
    public int levelState;
    public int levelStars;
    public List<int> mBuilt;

    public DefaultArgumentRecord(int count = 2, int state = 1)
    {
        levelState = state;
        mBuilt = Enumerable.Repeat(7, count).ToList();
    }
}

/// <summary>A constructor argument without a default is given 0; its name matches no member.</summary>
public class PlainArgumentRecord
{
    public int mStart;

    public PlainArgumentRecord(int start) => mStart = start + 10;
}

public class HiddenConstructorRecord
{
    public int mValue = 11;

    private HiddenConstructorRecord()
    {
    }

    public static HiddenConstructorRecord Make(int value) => new() { mValue = value };
}
