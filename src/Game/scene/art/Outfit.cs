/// <summary>What a person model wears over its body: the colours of top and bottom and the extra pieces of a job.</summary>
internal enum OutfitExtra
{
    /// <summary>
    /// OutfitPieces.Build has no case for this value, so the model keeps its plain clothes.
    /// </summary>
    None,
    Backpack,
    DoctorCoat,
    /// <summary>
    /// Brings a shirt front, a tie in the accent colour and a briefcase in the right hand.
    /// </summary>
    Suit,
    Beanie,
    SunHat,
    Beret,
    PoliceCap,
    Helmet,
    /// <summary>
    /// Also changes the legs: PersonBuilder.Leg gives them the skin material, and the shorts come
    /// from OutfitPieces.
    /// </summary>
    Jersey,
    Rosette,
    /// <summary>
    /// Adds a mask and a beanie as well as the three rings round the torso.
    /// </summary>
    Stripes,
    Glasses,
}

/// <summary>
/// The clothes of one person at one stage: a job's uniform from the teens on, else the roster
/// slot's own colours. Skirts stay with the outfits that keep them.
/// </summary>
internal sealed record Outfit(Color top, Color bottom, bool skirtAllowed, OutfitExtra extra, Color shoes, Color accent)
{
    /// <summary>
    /// Age is checked before profession. The casual colours serve the two youngest stages and any
    /// profession without an arm of its own, and there the casual top doubles as the accent.
    /// </summary>
    public static Outfit For(ProfessionEnum profession, AgeEnum age, Color casualTop, Color casualBottom)
    {
        // A baby or kid keeps casual colours whatever the profession. The one job piece here is
        // the backpack of a Student at the Kid stage; a Student baby gets None.
        if (age is AgeEnum.Baby or AgeEnum.Kid)
            return new Outfit(casualTop, casualBottom, true, profession == ProfessionEnum.Student && age == AgeEnum.Kid ? OutfitExtra.Backpack : OutfitExtra.None, ArtPalette.Shoe, casualTop);
        // Arguments are positional: top, bottom, skirtAllowed, extra, shoes, accent. Four of them
        // are colours, so two swapped by mistake still compile and show up just as wrong clothes.
        return profession switch
        {
            ProfessionEnum.Student => new(Color.Html("#3FC1B0"), Color.Html("#3D5A80"), true, OutfitExtra.Backpack, Color.Html("#F2F2F2"), Color.Html("#FF9F43")),
            ProfessionEnum.Doctor => new(Color.Html("#F7FAFC"), Color.Html("#5FB3A8"), false, OutfitExtra.DoctorCoat, Color.Html("#F2F2F2"), Color.Html("#3A3F4A")),
            ProfessionEnum.Lawyer => new(Color.Html("#2C3E66"), Color.Html("#26365A"), true, OutfitExtra.Suit, ArtPalette.Shoe, Color.Html("#C0392B")),
            ProfessionEnum.Unemployed => new(Color.Html("#A3A9B3"), Color.Html("#7A5C4F"), false, OutfitExtra.Beanie, Color.Html("#5B4A3F"), Color.Html("#6C7A8C")),
            ProfessionEnum.Retired => new(Color.Html("#D9C7A3"), Color.Html("#6D597A"), true, OutfitExtra.SunHat, Color.Html("#6B4B35"), Color.Html("#E9D49A")),
            ProfessionEnum.Artist => new(Color.Html("#8E6CFF"), Color.Html("#2F4858"), true, OutfitExtra.Beret, ArtPalette.Shoe, Color.Html("#E5484D")),
            ProfessionEnum.Police => new(Color.Html("#1F3A93"), Color.Html("#1A2B5F"), false, OutfitExtra.PoliceCap, ArtPalette.Shoe, Color.Html("#FFC83D")),
            ProfessionEnum.Soldier => new(Color.Html("#6B7B3A"), Color.Html("#56632E"), false, OutfitExtra.Helmet, Color.Html("#3B3A2E"), Color.Html("#4A5528")),
            ProfessionEnum.Athlete => new(Color.Html("#E5484D"), Color.Html("#F4F4F4"), false, OutfitExtra.Jersey, Color.Html("#F4F4F4"), Color.Html("#FFFFFF")),
            ProfessionEnum.Politician => new(Color.Html("#5A6270"), Color.Html("#4B525E"), true, OutfitExtra.Rosette, ArtPalette.Shoe, Color.Html("#2E6FD8")),
            ProfessionEnum.Criminal => new(Color.Html("#F1F1F1"), Color.Html("#23232B"), false, OutfitExtra.Stripes, ArtPalette.Shoe, Color.Html("#23232B")),
            ProfessionEnum.TechEntrepreneur => new(Color.Html("#25272E"), Color.Html("#3E5F8A"), false, OutfitExtra.Glasses, Color.Html("#F2F2F2"), Color.Html("#1B1C21")),
            _ => new(casualTop, casualBottom, true, OutfitExtra.None, ArtPalette.Shoe, casualTop),
        };
    }
}
