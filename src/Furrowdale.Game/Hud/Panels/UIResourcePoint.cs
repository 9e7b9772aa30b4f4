/*
 * Turns a resource id into the point of the HUD that its loot flies to. The panels write the
 * elements, as TopPanelView does for its bars, and the centres are computed anew at each read, so
 * they follow bars that move.
 */
namespace Furrowdale.Hud;

/// <summary>The elements of the HUD that collected loot flies to. What has none of its own flies to the storage.</summary>
public class UIResourcePoint
{
    public UiNode? resExpTransform;
    public UiNode? resEnergyTransform;
    public UiNode? resBasicTransform;
    public UiNode? resPremiumTransform;
    public UiNode? resWaterTransform;
    public UiNode? resSocialTransform;
    public UiNode? resVipTransform;
    public UiNode? storageTransform;
    public UiNode? petCoinTransform;

    public Vector2 resExp => GetCenter(resExpTransform);
    public Vector2 resEnergy => GetCenter(resEnergyTransform);
    public Vector2 resBasic => GetCenter(resBasicTransform);
    public Vector2 resPremium => GetCenter(resPremiumTransform);
    public Vector2 resWater => GetCenter(resWaterTransform);
    public Vector2 resSocial => GetCenter(resSocialTransform);
    public Vector2 resVip => GetCenter(resVipTransform);
    public Vector2 storage => GetCenter(storageTransform);
    public Vector2 petCoin => GetCenter(petCoinTransform);

    /// <summary>
    /// The first matching id wins, and an unknown one gives the storage. The pet coin has no branch
    /// here and is reached only by its property.
    /// </summary>
    public Vector2 GetPointByResourceId(int id)
    {
        var config = Library.Instance.config;
        return id == config.experienceResourceId ? resExp
            : id == config.energyResourceId ? resEnergy
            : id == config.basicResourceId ? resBasic
            : id == config.premiumResourceId ? resPremium
            : id == config.waterResourceId ? resWater
            : id == config.socialResultResourceId ? resSocial
            : id == config.vipResourceId ? resVip
            : storage;
    }

    /// <summary>
    /// Only null falls back to the storage; a destroyed element gives the default (0, 0), as does a
    /// null one when there is no storage either.
    /// </summary>
    private Vector2 GetCenter(UiNode? element) =>
        (element ?? storageTransform) is { IsDestroyed: false } target ? target.WorldRect.Center : default;
}
