/*
 * Offers two choices, World and Self, with fixed numeric values.
 */
namespace Velto.Engine;

public enum Space
{
    World = 0,
    Self = 1,
}
