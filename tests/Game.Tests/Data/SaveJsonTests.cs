using Mahjong.Game.Data;

namespace Mahjong.GameTests.Data;

public class SaveJsonTests
{
    [Fact]
    public void Fields_are_written_compact_as_declared_and_read_back()
    {
        var record = new FieldRecord { hints = 3, bgs = [0, 2] };

        var text = SaveJson.Serialize(record);

        Assert.Equal("""{"hints":3,"shuffles":5,"bgs":[0,2]}""", text);
        var back = SaveJson.Deserialize<FieldRecord>(text)!;
        Assert.Equal(3, back.hints);
        Assert.Equal(5, back.shuffles);
        Assert.Equal([0, 2], back.bgs);
        Assert.Equal(text, SaveJson.Serialize(back));
    }

    [Fact]
    public void Properties_are_written_through_their_getters_and_read_back()
    {
        var text = SaveJson.Serialize(new PropertyRecord { Play = 8, Sound = false });

        Assert.Equal("""{"Play":8,"Sound":false,"Name":null}""", text);
        var back = SaveJson.Deserialize<PropertyRecord>("""{"Play":8,"Sound":false,"Name":"x"}""")!;
        Assert.Equal((8, false, "x"), (back.Play, back.Sound, back.Name));
    }

    [Fact]
    public void Fields_and_properties_keep_declaration_order_with_base_members_first()
    {
        Assert.Equal("""{"mFirst":1,"Second":2,"Doubled":4,"mThird":3,"Fourth":5,"mFifth":6}""",
            SaveJson.Serialize(new MixedRecord()));
        Assert.Equal("""{"mBase":1,"BaseProperty":2,"mDerived":3}""", SaveJson.Serialize(new DerivedRecord()));
    }

    [Fact]
    public void Missing_members_keep_constructor_values_and_unknown_names_are_ignored()
    {
        var back = SaveJson.Deserialize<FieldRecord>("""{"shuffles":1,"unknown":{"a":[1,2]},"Hints":9}""")!;

        Assert.Equal(5, back.hints);
        Assert.Equal(1, back.shuffles);
        Assert.Equal([2, 1, 1], back.bgs);
    }

    [Fact]
    public void A_list_in_the_text_replaces_the_constructed_list()
    {
        Assert.Equal([4], SaveJson.Deserialize<FieldRecord>("""{"bgs":[4]}""")!.bgs);
        Assert.Empty(SaveJson.Deserialize<FieldRecord>("""{"bgs":[]}""")!.bgs);
    }

    [Fact]
    public void Private_members_are_neither_written_nor_read()
    {
        var back = SaveJson.Deserialize<MixedRecord>("""{"mSkipped":99}""")!;

        Assert.DoesNotContain("Skipped", SaveJson.Serialize(new MixedRecord()));
        Assert.Equal(4, back.Skipped());
        Assert.Equal(42, SaveJson.Deserialize<FieldRecord>("""{"secret":1}""")!.Secret());
        Assert.Equal(1, SaveJson.Deserialize<PropertyRecord>("""{"Hidden":5}""")!.HiddenValue());
    }

    [Fact]
    public void Without_a_parameterless_constructor_the_default_arguments_build_the_record()
    {
        var back = SaveJson.Deserialize<DefaultArgumentRecord>("""{"id":17,"levelStars":3}""")!;

        Assert.Equal((17, 1, 3), (back.id, back.levelState, back.levelStars));
        Assert.Equal([7, 7], back.mBuilt);
        Assert.Equal("""{"id":17,"levelState":1,"levelStars":3,"mBuilt":[7,7]}""", SaveJson.Serialize(back));
        Assert.Equal(10, SaveJson.Deserialize<PlainArgumentRecord>("{}")!.mStart);
        Assert.Equal(3, SaveJson.Deserialize<PlainArgumentRecord>("""{"mStart":3}""")!.mStart);
    }

    [Fact]
    public void A_non_public_parameterless_constructor_is_used()
    {
        Assert.Equal(11, SaveJson.Deserialize<HiddenConstructorRecord>("{}")!.mValue);
        Assert.Equal(5, SaveJson.Deserialize<HiddenConstructorRecord>(
            SaveJson.Serialize(HiddenConstructorRecord.Make(5)))!.mValue);
    }

    [Fact]
    public void Bare_values_and_lists_of_records_are_plain_json()
    {
        Assert.Equal("5", SaveJson.Serialize(5));
        Assert.Equal(-1, SaveJson.Deserialize<int>("-1"));
        Assert.Equal("\"ok\"", SaveJson.Serialize("ok"));
        Assert.Equal("a\"b", SaveJson.Deserialize<string>(SaveJson.Serialize("a\"b")));

        var list = new List<FieldRecord> { new() { hints = 1 }, new() { hints = 2 } };
        var text = SaveJson.Serialize(list);
        Assert.Equal("""[{"hints":1,"shuffles":5,"bgs":[2,1,1]},{"hints":2,"shuffles":5,"bgs":[2,1,1]}]""", text);
        Assert.Equal([1, 2], SaveJson.Deserialize<List<FieldRecord>>(text)!.Select(r => r.hints));
    }

    [Fact]
    public void An_empty_text_gives_the_empty_value()
    {
        Assert.Null(SaveJson.Deserialize<FieldRecord>(""));
        Assert.Null(SaveJson.Deserialize<List<FieldRecord>>(""));
        Assert.Null(SaveJson.Deserialize<string>(""));
        Assert.Equal(0, SaveJson.Deserialize<int>(""));
    }

    [Theory]
    [InlineData("{")]
    [InlineData("5")]
    [InlineData("[1,2]")]
    [InlineData("""{"hints":"many"}""")]
    [InlineData("""{"hints":1.5}""")]
    [InlineData("""{"hints":99999999999}""")]
    [InlineData("""{"bgs":[1,"x"]}""")]
    [InlineData("""{"hints":1} trailing""")]
    [InlineData(" ")]
    public void A_text_that_is_not_the_record_throws_the_save_format_error(string text)
    {
        Assert.Throws<SaveFormatException>(() => SaveJson.Deserialize<FieldRecord>(text));
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("\"5\"")]
    [InlineData("null")]
    [InlineData("5 5")]
    public void A_text_that_is_not_an_integer_throws_the_save_format_error(string text)
    {
        Assert.Throws<SaveFormatException>(() => SaveJson.Deserialize<int>(text));
    }

    [Fact]
    public void A_value_that_cannot_be_written_throws_the_save_format_error()
    {
        Assert.Throws<SaveFormatException>(() => SaveJson.Serialize(double.NaN));
    }
}
