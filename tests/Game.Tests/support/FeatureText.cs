/*
 * Turns a feature item into text by letting its featureType pick the one field to format; whatever
 * the other fields hold is ignored.
 */
using System.Globalization;

namespace Velto.Game.Tests.support;

/// <summary>The value of a feature item's one named field, as a cell would spell it.</summary>
internal static class FeatureText
{
    /// <summary>
    /// Numbers are formatted with the invariant culture so the text is the same on every machine:
    /// type Coin with coin -3 gives "-3", whatever heart holds. Children reads eldestChild, not a
    /// count. A type without an arm here falls to the last one instead of throwing, so a new
    /// FeatureEnum member needs its own arm.
    /// </summary>
    public static string ValueOf(PlayerFeatures f) => f.featureType switch
    {
        FeatureEnum.Gender => f.gender.ToString(),
        FeatureEnum.SkinColor => f.skinColor.ToString(),
        FeatureEnum.HairColor => f.hairColor.ToString(),
        FeatureEnum.Age => f.age.ToString(),
        FeatureEnum.Profession => f.profession.ToString(),
        FeatureEnum.Relation => f.relation.ToString(),
        FeatureEnum.ChildState => f.childState.ToString(),
        FeatureEnum.Coin => f.coin.ToString(CultureInfo.InvariantCulture),
        FeatureEnum.Heart => f.heart.ToString(CultureInfo.InvariantCulture),
        FeatureEnum.Education => f.education.ToString(CultureInfo.InvariantCulture),
        FeatureEnum.Marriage => f.marriage.ToString(),
        FeatureEnum.Home => f.home.ToString(),
        FeatureEnum.Car => f.car.ToString(),
        FeatureEnum.Health => f.health.ToString(),
        FeatureEnum.Career => f.career.ToString(),
        FeatureEnum.Children => f.eldestChild.ToString(),
        FeatureEnum.LeftHome => f.leftHome.ToString(CultureInfo.InvariantCulture),
        FeatureEnum.Grandchildren => f.grandchildren.ToString(CultureInfo.InvariantCulture),
        _ => "",
    };
}
