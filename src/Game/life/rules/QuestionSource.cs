/// <summary>Where a drawn question came from, in the order the draw falls back.</summary>
internal enum QuestionSource
{
    /// <summary>A new question of the age stage's sheet: no fallback.</summary>
    AgeSheet,

    /// <summary>A new question of the random-age sheet, the age sheet having none left.</summary>
    RandomSheet,

    /// <summary>A question of the age sheet asked again.</summary>
    AgeSheetAgain,

    /// <summary>A question of the random-age sheet asked again.</summary>
    RandomSheetAgain,

    /// <summary>Nothing at all could be asked.</summary>
    None,
}
