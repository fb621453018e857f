/*
 * Holds the Chinese wording as one read-only table from key to text. Texts picks it when the
 * language is "zh", and LocalizedText reaches it that way. A key missing here falls back to the
 * English table and then to the key itself, so a gap shows as English words and not as an error.
 */
using System.Collections.Frozen;

/// <summary>Every text the interface shows, in Chinese; the titles the game has always shown in Chinese are kept as they were.</summary>
public static class ChineseTexts
{
    /// <summary>
    /// Keys are matched by exact characters, so "menu.start" and "Menu.Start" differ, and a key
    /// written twice would silently keep the later text. A "{0}" is filled only through
    /// Texts.Format: "hud.level" with 3 gives "关卡 3", while Texts.Get returns the braces as they
    /// stand. Keep the placeholder when rewording, or the value vanishes without an error. Leading
    /// and trailing spaces reach the label unchanged.
    /// </summary>
    public static readonly FrozenDictionary<string, string> Table = new Dictionary<string, string>
    {
        ["loading"] = " 加载",
        ["loading.missingData"] = "缺少游戏数据：\n{0}",
        ["notice.cannotSave"] = "无法保存进度：{0}",

        ["menu.start"] = "开始",
        ["menu.settings"] = "设置",
        ["settings.title"] = "设置",
        ["settings.vibration"] = "振动",
        ["settings.close"] = "关闭",
        ["settings.music"] = "音乐",
        ["settings.effects"] = "音效",
        ["settings.quieter"] = "-",
        ["settings.louder"] = "+",
        ["settings.on"] = "开",
        ["settings.off"] = "关",
        ["settings.fullscreen"] = "全屏",
        ["settings.english"] = "English",
        ["settings.chinese"] = "中文",
        ["settings.quit"] = "退出",

        ["ingame.play"] = "开始游戏",
        ["ingame.hint"] = "点击“开始游戏”",
        ["hud.level"] = "关卡 {0}",
        ["hud.tapToRun"] = "点击开跑！",
        ["hud.swipeHint"] = "左右滑动，选择答案",

        ["pause.title"] = "已暂停",
        ["pause.resume"] = "继续",
        ["pause.settings"] = "设置",
        ["pause.mainMenu"] = "主菜单",

        ["end.win"] = "关卡 {0} 完成 ",
        ["end.lost"] = "失败了! ",
        ["end.next"] = "下一关",
        ["end.retry"] = "重试",
        ["end.levelRewards"] = "关卡奖励",
        ["end.x5"] = "5 倍奖励",
        ["end.savings"] = "一生的积蓄",
        ["end.keep"] = "留给下一世",

        ["rate.title"] = "喜欢 Velto 吗？",
        ["rate.body"] = "如果你喜欢过这些小小的人生，请在商店里给我们评个分，这对我们帮助很大。",
        ["rate.now"] = "去评分",
        ["rate.later"] = "以后再说",
        ["rate.unavailable"] = "无法在这里打开商店页面。地址是：",

        ["adLoader.message"] = "广告加载中…",

        ["offer.keepTitle"] = "保留资源？",
        ["offer.extraTitle"] = "额外资源？ ",
        ["offer.body"] = "看一段广告就能拿走它们。",
        ["offer.coin"] = "金币",
        ["offer.heart"] = "爱心",
        ["offer.education"] = "学识",
        ["offer.watch"] = "看广告",
        ["offer.noThanks"] = "不用了",
        ["offer.letGo"] = "放弃它们",

        ["second.title"] = "再来一次？",
        ["second.body"] = "看一段短广告，从这道题接着活下去。",

        ["house.ad"] = "广告",
        ["house.rewardedAd"] = "奖励广告",
        ["house.tagline"] = "今天就免费玩！",
        ["house.install"] = "免费玩",
        ["house.skip"] = "跳过",
        ["house.noReward"] = "没有奖励",
        ["house.banner"] = "月亮农场大亨：今天就免费玩！",
        ["house.rewardEarned"] = "奖励到手！",
        ["house.closing"] = "正在关闭…",
        ["house.rewardIn"] = "{0} 秒后得到奖励",
        ["house.closesIn"] = "{0} 秒后关闭",

        ["chest.title"] = "免费宝箱！",
        ["chest.subtitle"] = "打开它，有惊喜奖励",
        ["chest.open"] = "打开宝箱",
        ["chest.claim"] = "领取",
        ["chest.noThanks"] = "不用了",
        ["chest.youGot"] = "你得到了",

        ["chests.title"] = "挑选你的宝箱",
        ["chests.keys"] = "拿 3 把钥匙",
        ["chests.continue"] = "继续",
        ["chests.best"] = "最大奖",
        ["chests.hidden"] = "藏在其中一个宝箱里",
    }.ToFrozenDictionary(StringComparer.Ordinal);
}
