/*
 * Holds the text ids that subscribers and senders share, reached as instance fields through
 * EventCommon.EventType. Handlers are looked up by the text, not by the field name, so both sides
 * should use the field.
 */
namespace QX;

/// <summary>The framework's event ids; the texts are the ids.</summary>
public sealed class EnumEventType
{
    public readonly string Resolution_Change = "Resolution_Change";
    public readonly string Global_Event_NewDay = "Global_Event_NewDay";
    /// <summary>
    /// The text differs from the field name: a handler subscribed under the literal
    /// "Money_AddAnimStart" is not reached by an event sent with this field, whose key is
    /// "ItemAddAnimStart".
    /// </summary>
    public readonly string Money_AddAnimStart = "ItemAddAnimStart";
    public readonly string Money_AddAnimEnd = "ItemAddAnimEnd";
    public readonly string Money_Reduce_Gold = "Money_Reduce_Gold";
    public readonly string Money_Reduce_Diamond = "Money_Reduce_Diamond";
    public readonly string Money_Add_Gold = "Money_Add_Gold";
    public readonly string Money_Add_Diamond = "Money_Add_Diamond";
    public readonly string Game_Exit = "Game_Exit";
    public readonly string SDK_Init_Complete = "sdkInitComplete";
    public readonly string Enter_Game_Success = "Enter_Game_Success";
    public readonly string Ads_Play_State_Change = "Ads_Play_State_Change";
    public readonly string Ads_Play_Complete = "Ads_Play_Complete";
    public readonly string Share_Play_Complete = "Share_Play_Complete";
    public readonly string Share_State_Change = "Share_State_Change";
    public readonly string Debug_Button_One = "Debug_Button_One";
    /// <summary>
    /// The text ends in a lower-case "two", and the handler map compares ids case-sensitively.
    /// </summary>
    public readonly string Debug_Button_Two = "Debug_Button_two";
    public readonly string Debug_Button_Three = "Debug_Button_three";
    public readonly string Debug_Button_Four = "Debug_Button_Four";
    public readonly string Debug_Button_Five = "Debug_Button_Five";
    public readonly string Debug_Button_Six = "Debug_Button_Six";
    public readonly string Debug_Button_seven = "Debug_Button_seven";
}
