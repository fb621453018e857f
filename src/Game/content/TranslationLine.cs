/// <summary>One line of a translation file: which text it translates, the English it was made from, and the Chinese.</summary>
internal sealed record TranslationLine(int Line, string Id, string Field, string English, string Chinese);
