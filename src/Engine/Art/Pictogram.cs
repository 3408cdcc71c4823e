namespace Engine.Art;

/// <summary>The drawings an item or equipment icon can carry.</summary>
public enum Pictogram
{
    Sword,
    Axe,
    Bow,
    Staff,
    Dagger,
    Shield,
    Helmet,
    Armour,
    Gloves,
    Boots,
    Belt,
    Ring,
    Necklace,
    Gem,
    Potion,
    Book,
    Scroll,
    Key,
    Chest,
    Coin,
    Diamond,
    Crystal,
    Stone,
    SoulStone,
    Energy,
    Experience,
}
