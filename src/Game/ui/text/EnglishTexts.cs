/*
 * Holds the English wording and is also the last stop of the text lookup. Texts uses this table
 * for any language other than "zh", and again when the Chinese table lacks a key. A key missing
 * here as well is returned as its own name, so a misspelt "menu.strat" would appear on screen as
 * just that. Add a new key here first, since this entry covers both languages until a translation
 * exists.
 */
using System.Collections.Frozen;

/// <summary>Every text the interface shows, in English. The Chinese table has the same keys.</summary>
public static class EnglishTexts
{
    /// <summary>
    /// Built once, when the class is first used, and frozen, so texts cannot be added while the
    /// game runs. Texts.Format puts values in with the invariant culture: "end.win" with 4 gives
    /// "Level 4 complete", and "house.rewardIn" with 5 gives "Reward in 5 s". A literal brace in a
    /// text that goes through Format must be doubled, or formatting throws. The two language names
    /// read the same in both tables, so a player can recognise their own language whichever one is
    /// shown.
    /// </summary>
    public static readonly FrozenDictionary<string, string> Table = new Dictionary<string, string>
    {
        ["loading"] = " Loading",
        ["loading.missingData"] = "Missing game data:\n{0}",
        ["notice.cannotSave"] = "Progress cannot be saved: {0}",

        ["menu.start"] = "START",
        ["menu.settings"] = "SETTINGS",
        ["settings.title"] = "Settings",
        ["settings.vibration"] = "Vibration",
        ["settings.close"] = "CLOSE",
        ["settings.music"] = "Music",
        ["settings.effects"] = "Effects",
        ["settings.quieter"] = "-",
        ["settings.louder"] = "+",
        ["settings.on"] = "ON",
        ["settings.off"] = "OFF",
        ["settings.fullscreen"] = "Full screen",
        ["settings.english"] = "English",
        ["settings.chinese"] = "中文",
        ["settings.quit"] = "QUIT",

        ["ingame.play"] = "PLAY",
        ["ingame.hint"] = "Tap PLAY to begin",
        ["hud.level"] = "Level {0}",
        ["hud.tapToRun"] = "Tap to run!",
        ["hud.swipeHint"] = "Swipe left or right to pick an answer",

        ["pause.title"] = "Paused",
        ["pause.resume"] = "RESUME",
        ["pause.settings"] = "SETTINGS",
        ["pause.mainMenu"] = "MAIN MENU",

        ["end.win"] = "Level {0} complete",
        ["end.lost"] = "You failed!",
        ["end.next"] = "NEXT",
        ["end.retry"] = "RETRY",
        ["end.levelRewards"] = "Level rewards",
        ["end.x5"] = "x5 REWARDS",
        ["end.savings"] = "Your life's savings",
        ["end.keep"] = "KEEP FOR NEXT LIFE",

        ["rate.title"] = "Enjoying Velto?",
        ["rate.body"] = "If you like living these little lives, a rating on the store helps us a lot.",
        ["rate.now"] = "RATE NOW",
        ["rate.later"] = "LATER",
        ["rate.unavailable"] = "The store page could not be opened here. You can find it at:",

        ["adLoader.message"] = "Loading ad…",

        ["offer.keepTitle"] = "Keep resources?",
        ["offer.extraTitle"] = "Extra resources?",
        ["offer.body"] = "Watch an ad to take them.",
        ["offer.coin"] = "coin",
        ["offer.heart"] = "heart",
        ["offer.education"] = "education",
        ["offer.watch"] = "WATCH AD",
        ["offer.noThanks"] = "NO THANKS",
        ["offer.letGo"] = "LET THEM GO",

        ["second.title"] = "Second chance?",
        ["second.body"] = "Watch a short ad and live on from this question.",

        ["house.ad"] = "AD",
        ["house.rewardedAd"] = "REWARDED AD",
        ["house.tagline"] = "Play free today!",
        ["house.install"] = "PLAY FREE",
        ["house.skip"] = "SKIP",
        ["house.noReward"] = "no reward",
        ["house.banner"] = "Moon Farm Tycoon: play free today!",
        ["house.rewardEarned"] = "Reward earned!",
        ["house.closing"] = "Closing…",
        ["house.rewardIn"] = "Reward in {0} s",
        ["house.closesIn"] = "Closes in {0} s",

        ["chest.title"] = "FREE CHEST!",
        ["chest.subtitle"] = "Open it for a surprise reward",
        ["chest.open"] = "OPEN CHEST",
        ["chest.claim"] = "CLAIM",
        ["chest.noThanks"] = "No thanks",
        ["chest.youGot"] = "YOU GOT",

        ["chests.title"] = "PICK YOUR CHESTS",
        ["chests.keys"] = "GET 3 KEYS",
        ["chests.continue"] = "CONTINUE",
        ["chests.best"] = "BEST PRIZE",
        ["chests.hidden"] = "hidden in one chest",
    }.ToFrozenDictionary(StringComparer.Ordinal);
}
