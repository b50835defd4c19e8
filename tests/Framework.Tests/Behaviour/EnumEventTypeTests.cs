/*
 * Guards the table of event ids against accidental edits. The Ids rows pair each field name with
 * its expected text; one test reads every field by reflection and compares the values, and the
 * other compares the names and their order with the rows. Adding, removing, renaming or moving a
 * field therefore means changing Ids as well.
 */
using QX;

namespace Framework.Tests.Behaviour;

public sealed class EnumEventTypeTests
{
    /// <summary>
    /// Names and texts are listed separately because they can differ: Money_AddAnimStart holds
    /// "ItemAddAnimStart", and Debug_Button_Two ends in a lower-case "two". Code that sends the raw
    /// text must match the right-hand column.
    /// </summary>
    public static TheoryData<string, string> Ids => new()
    {
        { nameof(EnumEventType.Resolution_Change), "Resolution_Change" },
        { nameof(EnumEventType.Global_Event_NewDay), "Global_Event_NewDay" },
        { nameof(EnumEventType.Money_AddAnimStart), "ItemAddAnimStart" },
        { nameof(EnumEventType.Money_AddAnimEnd), "ItemAddAnimEnd" },
        { nameof(EnumEventType.Money_Reduce_Gold), "Money_Reduce_Gold" },
        { nameof(EnumEventType.Money_Reduce_Diamond), "Money_Reduce_Diamond" },
        { nameof(EnumEventType.Money_Add_Gold), "Money_Add_Gold" },
        { nameof(EnumEventType.Money_Add_Diamond), "Money_Add_Diamond" },
        { nameof(EnumEventType.Game_Exit), "Game_Exit" },
        { nameof(EnumEventType.SDK_Init_Complete), "sdkInitComplete" },
        { nameof(EnumEventType.Enter_Game_Success), "Enter_Game_Success" },
        { nameof(EnumEventType.Ads_Play_State_Change), "Ads_Play_State_Change" },
        { nameof(EnumEventType.Ads_Play_Complete), "Ads_Play_Complete" },
        { nameof(EnumEventType.Share_Play_Complete), "Share_Play_Complete" },
        { nameof(EnumEventType.Share_State_Change), "Share_State_Change" },
        { nameof(EnumEventType.Debug_Button_One), "Debug_Button_One" },
        { nameof(EnumEventType.Debug_Button_Two), "Debug_Button_two" },
        { nameof(EnumEventType.Debug_Button_Three), "Debug_Button_three" },
        { nameof(EnumEventType.Debug_Button_Four), "Debug_Button_Four" },
        { nameof(EnumEventType.Debug_Button_Five), "Debug_Button_Five" },
        { nameof(EnumEventType.Debug_Button_Six), "Debug_Button_Six" },
        { nameof(EnumEventType.Debug_Button_seven), "Debug_Button_seven" },
    };

    [Theory]
    [MemberData(nameof(Ids))]
    public void Every_field_holds_its_id_text(string field, string id)
    {
        // An instance is passed so that the read works for instance fields; reflection ignores it
        // for static ones.
        object? value = typeof(EnumEventType).GetField(field)!.GetValue(new EnumEventType());

        Assert.Equal(id, value);
    }

    [Fact]
    public void The_table_has_exactly_these_fields_in_order()
    {
        // The comparison is ordered, so a new public field fails here until its row is added at
        // the same position.
        var expected = Ids.Select(row => (string)row[0]);

        Assert.Equal(expected, typeof(EnumEventType).GetFields().Select(f => f.Name));
    }
}
