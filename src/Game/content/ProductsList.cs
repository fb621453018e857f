/*
 * Keeps products in the order added; lookup scans for an exact, case-sensitive ID and gives null
 * when none matches.
 */
namespace Zolvi.Data;

/// <summary>Every reward product of the game.</summary>
public class ProductsList
{
    public List<Product> products = new();

    public Product? GetProductByID(string _id)
    {
        for (int i = 0; i < products.Count; i++)
            if (string.Equals(products[i].ID, _id, StringComparison.Ordinal)) return products[i];
        return null;
    }
}
