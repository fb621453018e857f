/// <summary>A malformed cell of a question row: the column's name and what is wrong.</summary>
internal readonly record struct CellError(string Column, string Message);
