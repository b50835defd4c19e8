/*
 * Ties each config table to its key type, its row type and the name given to the shared base, with
 * the row's id as the key. The classes add no members of their own, so the JSON text goes straight
 * to TableBase.
 */
namespace cfg;

public sealed class TbImg(string json) : TableBase<string, ImgTable>("TbImg", json, static r => r.id);

public sealed class TbAudio(string json) : TableBase<string, AudioTable>("TbAudio", json, static r => r.id);

public sealed class TbLanguage(string json) : TableBase<string, LanguageTable>("TbLanguage", json, static r => r.id);

public sealed class TbPrefab(string json) : TableBase<string, PrefabTable>("TbPrefab", json, static r => r.id);

public sealed class TbWindow(string json) : TableBase<string, WindowTable>("TbWindow", json, static r => r.id);

/// <summary>
/// The selector must yield the declared key type, which is int here, where the tables above use
/// string.
/// </summary>
public sealed class TbMoudleDialTrun(string json) : TableBase<int, ModuleDialTrunTable>("TbMoudleDialTrun", json, static r => r.id);

public sealed class TbLevel(string json) : TableBase<int, LevelTable>("TbLevel", json, static r => r.id);

public sealed class TbShop(string json) : TableBase<int, ShopTable>("TbShop", json, static r => r.id);

public sealed class TbModuleIns(string json) : TableBase<string, ModuleInsTable>("TbModuleIns", json, static r => r.id);

public sealed class TbModuleItem(string json) : TableBase<string, ModuleItemTable>("TbModuleItem", json, static r => r.id);
