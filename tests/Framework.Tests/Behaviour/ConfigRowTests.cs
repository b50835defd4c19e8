/*
 * Pins how the table and row classes turn JSON text into typed rows, and rows back into text. Most
 * tests hand a JSON string straight to a table constructor, so no configuration files are
 * involved, and then read columns, look up ids or compare ToString. The rest fix each row class's
 * type number, the contents of the column map and the defaults of the dialog request objects.
 */
using cfg;
using Engine;
using Framework.Tests.Support;

namespace Framework.Tests.Behaviour;

public sealed class ConfigRowTests : FrameworkTest
{
    [Fact]
    public void Missing_columns_keep_their_defaults()
    {
        var prefab = Assert.Single(new TbPrefab("[{\"id\":\"p\"}]").DataList);
        // This default is true, not the usual false of a bool, and it holds for rows read from
        // JSON as well as for rows made with the plain constructor below.
        Assert.True(prefab.bPosScaleDefault);
        Assert.False(prefab.bDestroy);
        var window = new TbWindow("[{\"id\":\"w\",\"order\":3}]")["w"];
        // The window's bDestroy is a number, whereas the prefab column of the same name is a bool.
        Assert.Equal(0, window.bDestroy);
        Assert.Equal(0, window.PauseOtherUI);
        Assert.Null(window.path);
        var wheel = new TbMoudleDialTrun("[{\"id\":4}]")[4];
        // An absent array column stays null rather than becoming an empty list, so readers must
        // allow for null.
        Assert.Null(wheel.absolute);
        Assert.True(new PrefabTable().bPosScaleDefault);
    }

    [Fact]
    public void Every_column_reads_from_its_json_kind_and_unknown_keys_are_skipped()
    {
        // The unknown key extra holds a nested object with an array, so the reader has to pass
        // over the whole value and not just one token.
        var row = new TbMoudleDialTrun("[{\"id\":1,\"type\":2,\"groupId\":3,\"groupAngle\":45,\"itemId\":\"gold\",\"itemNum\":100,\"rate\":7,\"gainCount\":8,\"absolute\":[1,2],\"extra\":{\"x\":[1]}}]")[1];
        Assert.Equal("{ id:1,type:2,groupId:3,groupAngle:45,itemId:gold,itemNum:100,rate:7,gainCount:8,absolute:[1,2],}", row.ToString());
        // 5000000000 lies above 2147483647, the largest 32-bit integer, so insLimit must be a
        // wider type; stackLimit keeps its fraction.
        var item = new TbModuleItem("[{\"id\":\"i\",\"insLimit\":5000000000,\"stackLimit\":2.5,\"quality\":3}]")["i"];
        Assert.Equal(5000000000L, item.insLimit);
        Assert.Equal(2.5, item.stackLimit);
        var audio = new TbAudio("[{\"id\":\"a\",\"volume\":0.5,\"type\":1}]")["a"];
        Assert.Equal(0.5f, audio.volume);
        Assert.Equal(QX.AudioType.BackMusic, audio.PlayType);
    }

    [Fact]
    public void ToString_lists_the_generated_columns_only()
    {
        // bDestroy is set to true yet missing from the text, because it is not one of the printed
        // columns.
        Assert.Equal("{ id:p1,path:prefab/x,customClassName:Cls,des:d,}", new PrefabTable("p1", "prefab/x", "Cls", "d") { bDestroy = true }.ToString());
        // A null name prints as nothing after the colon, just like the empty des in the next case.
        Assert.Equal("{ id:3,name:,hard:True,reward:50,reward_cannon:0,map_id:2,}", new LevelTable(3, null, true, 50, 0, 2).ToString());
        Assert.Equal("{ id:s,des:,type:2,path:a/b,volume:0.25,interval:0.5p,}", new AudioTable("s", "", 2, "a/b", 0.25f, "0.5p").ToString());
        Assert.Equal("{ itemId:gold,count:1.5,}", new ItemIdAndCount("gold", 1.5).ToString());
        // A null array also prints as nothing, unlike the bracketed [1,2] of a filled one.
        Assert.Equal("{ id:1,type:0,groupId:0,groupAngle:0,itemId:,itemNum:0,rate:0,gainCount:0,absolute:,}", new ModuleDialTrunTable { id = 1 }.ToString());
    }

    /// <summary>
    /// The numbers are written out as literals, so a change to any listed class's number fails
    /// here. Activator also needs a parameterless constructor on each of them.
    /// </summary>
    [Theory]
    [InlineData(typeof(ImgTable), -640845333)]
    [InlineData(typeof(AudioTable), -762871368)]
    [InlineData(typeof(LanguageTable), 375930678)]
    [InlineData(typeof(PrefabTable), -366439286)]
    [InlineData(typeof(WindowTable), -723055202)]
    [InlineData(typeof(ModuleDialTrunTable), -1990537285)]
    [InlineData(typeof(LevelTable), -2105139510)]
    [InlineData(typeof(ShopTable), -110495144)]
    [InlineData(typeof(ModuleInsTable), 429466412)]
    [InlineData(typeof(ModuleItemTable), -835948721)]
    [InlineData(typeof(ItemIdAndCount), 1197687622)]
    public void Each_row_class_has_its_fixed_type_number(Type rowType, int iTypeId)
        => Assert.Equal(iTypeId, ((BeanBase)Activator.CreateInstance(rowType)!).GetTypeId());

    [Fact]
    public void The_column_map_holds_the_columns_and_never_the_loaded_clip()
    {
        var audio = new TbAudio("[{\"id\":\"click\",\"path\":\"audio/x\",\"volume\":1}]")["click"];
        // The clip is assigned after loading and PlayType is worked out from the type column;
        // neither is a column itself, so the map must not list them.
        audio.Clip = new AudioClip("x", 22050, 1, new short[4]);
        Assert.Equal("audio/x", (string?)audio["path"]);
        Assert.False(audio.ContainsKey("Clip"));
        Assert.False(audio.ContainsKey("PlayType"));
        Assert.Null(audio.GetOrDefault("nothing"));
        Assert.Throws<KeyNotFoundException>(() => audio.Get("nothing"));
        // Two reads give the same object, so the map is kept and not rebuilt on each access.
        Assert.Same(audio.dicValue, audio.dicValue);
        // This row comes from an initialiser instead of JSON, which shows that the map does not
        // depend on parsing.
        var text = new LanguageTable { id = "k", CN = "中文", US = "English" };
        Assert.True(text.ContainsKey("CN"));
        Assert.Equal("中文", (string?)text["CN"]);
    }

    [Fact]
    public void Table_lookups_by_id()
    {
        var shop = new TbShop("[{\"id\":2,\"cost\":10},{\"id\":1,\"cost\":20}]");
        // The ids are out of order on purpose: DataList keeps the order of the JSON and does not
        // sort by id.
        Assert.Equal([2, 1], shop.DataList.Select(r => r.id));
        Assert.Equal(20, shop.Get(1).cost);
        Assert.Null(shop.GetOrDefault(9));
        // The indexer throws on an unknown id, while GetOrDefault above returns null for the same
        // one.
        Assert.Throws<KeyNotFoundException>(() => shop[9]);
    }

    [Fact]
    public void Each_row_parses_from_a_json_object()
    {
        var row = ShopTable.DeserializeShopTable(Newtonsoft.Json.Linq.JObject.Parse("{\"id\":4,\"video\":2,\"x\":1}"));
        Assert.Equal(2, row.video);
        // Text that is not a number in a number column raises an exception and does not quietly
        // become 0.
        Assert.Throws<Newtonsoft.Json.JsonSerializationException>(() => ShopTable.DeserializeShopTable(Newtonsoft.Json.Linq.JObject.Parse("{\"id\":\"four\"}")));
    }

    [Fact]
    public void The_dialog_request_forms_start_from_the_defaults()
    {
        var defaults = new DialogNotifyInfo();
        Assert.Equal(("", "Notify", true, "ClickSure", "ClickCancel", false, false),
            (defaults.SContent, defaults.STitle, defaults.BNeedSelect, defaults.SConfirmTxt, defaults.SCancelTxt, defaults.leftAlignText, defaults.pauseGame));
        Action confirm = () => { }, cancel = () => { };
        var full = DialogNotifyInfo.Create("c", "t", true, confirm, "ok", cancel, "no");
        Assert.Equal(("c", "t", true, "ok", "no"), (full.SContent, full.STitle, full.BNeedSelect, full.SConfirmTxt, full.SCancelTxt));
        Assert.Same(cancel, full.FunCancel);
        // The short form takes no cancel text and no select flag, so BNeedSelect becomes false and
        // SCancelTxt keeps its default, although a cancel action is passed.
        var single = DialogNotifyInfo.Create("c", "t", "ok", confirm, cancel);
        Assert.Equal((false, "ClickCancel"), (single.BNeedSelect, single.SCancelTxt));
        Assert.Same(confirm, single.FunConfirm);
        var flagged = DialogNotifyInfo.Create("c", "t", "ok", confirm, cancel, true, true);
        Assert.Equal((false, true, true), (flagged.BNeedSelect, flagged.leftAlignText, flagged.pauseGame));
        Assert.IsAssignableFrom<BaseLayerInfo>(new WindowOpenParam { userData = 3 });
    }
}
