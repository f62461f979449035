namespace Vellicrust.Platform;

/// <summary>Kinds of product; a consumable can be bought again and again.</summary>
public enum ProductType
{
    Consumable = 0,
    NonConsumable = 1,
    Subscription = 2,
}
