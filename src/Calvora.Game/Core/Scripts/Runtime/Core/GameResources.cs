/*
 * Gives static access to the templates, sprites, sounds and one deactivatable that are authored on
 * a component in the scene. Each static property goes through Instance and returns the private
 * field that matches its name. The base class resolves Instance: it is the component that
 * registered last in OnCreate, as long as that one is not destroyed, and otherwise one found by
 * searching the scenes, inactive objects included. No result is stored here, so a read after a
 * scene change reaches the component that counts by then.
 */
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Core;

/// <summary>The sounds, icons and templates that the whole game shares. Every scene holds one.</summary>
public sealed class GameResources : SceneBehaviourSingleton<GameResources>
{
    /// <summary>
    /// The null! initializer only satisfies the compiler's null check. A field that is left without
    /// an authored value stays null, and its property passes that null on although its type is
    /// non-nullable, so each field here has to be filled in.
    /// </summary>
    [Authored] private Template _questActorIcon = null!;
    [Authored] private Template _rubbleProgressBarBar = null!;
    [Authored] private Sprite _sestersIcon = null!;
    [Authored] private Sprite _teleportIcon = null!;
    [Authored] private Deactivatable _pedagogicalItemDeactivatable = null!;
    [Authored] private Sound _unlockHelpSound = null!;
    [Authored] private Sound _unlockCheatSound = null!;
    [Authored] private Sound _pickQuestItemSound = null!;
    [Authored] private Sound _goodLightActionSound = null!;
    [Authored] private Sound _goodPrimaryActionSound = null!;
    [Authored] private Sound _goodSecondaryActionSound = null!;
    [Authored] private Sound _negativeActionSound = null!;
    [Authored] private Sound _loseSound = null!;
    [Authored] private Sound _heavyLoseSound = null!;
    [Authored] private Sound _dropItemSound = null!;
    [Authored] private Sound _takeItemSound = null!;
    [Authored] private Sound _interfaceLightClickSound = null!;
    [Authored] private Sound _interfaceClickSound = null!;
    [Authored] private Sound _interfaceButtonHoverSound = null!;
    [Authored] private Sound _interfaceHeavyClickSound = null!;
    [Authored] private Sound _interfaceOpenSound = null!;
    [Authored] private Sound _interfaceCloseSound = null!;
    [Authored] private Sound _interfaceSwooshSound = null!;
    [Authored] private Sprite _zuvovoIcon = null!;
    [Authored] private Sprite _devezudIcon = null!;
    [Authored] private Sprite _zavaravaIcon = null!;
    [Authored] private Sprite _zuvovoPortrait = null!;
    [Authored] private Sprite _devezudPortrait = null!;
    [Authored] private Sprite _zavaravaPortrait = null!;

    /// <summary>
    /// These properties read Instance rather than InstanceOrNone, so without a GameResources in the
    /// scene they throw InvalidOperationException instead of returning null. Code that may run
    /// before a scene is there has to test InstanceOrNone first.
    /// </summary>
    public static Template QuestActorIcon => Instance._questActorIcon;
    public static Template RubbleProgressBarBar => Instance._rubbleProgressBarBar;
    public static Sprite SestersIcon => Instance._sestersIcon;
    public static Sprite TeleportIcon => Instance._teleportIcon;
    /// <summary>
    /// Hands out the authored object itself, not a copy, so a change made through it is seen by
    /// other readers of this property.
    /// </summary>
    public static Deactivatable PedagogicalItemDeactivatable => Instance._pedagogicalItemDeactivatable;
    public static Sound UnlockHelpSound => Instance._unlockHelpSound;
    public static Sound UnlockCheatSound => Instance._unlockCheatSound;
    public static Sound PickQuestItemSound => Instance._pickQuestItemSound;
    public static Sound GoodLightActionSound => Instance._goodLightActionSound;
    public static Sound GoodPrimaryActionSound => Instance._goodPrimaryActionSound;
    public static Sound GoodSecondaryActionSound => Instance._goodSecondaryActionSound;
    public static Sound NegativeActionSound => Instance._negativeActionSound;
    public static Sound LoseSound => Instance._loseSound;
    public static Sound HeavyLoseSound => Instance._heavyLoseSound;
    public static Sound DropItemSound => Instance._dropItemSound;
    public static Sound TakeItemSound => Instance._takeItemSound;
    public static Sound InterfaceLightClickSound => Instance._interfaceLightClickSound;
    public static Sound InterfaceClickSound => Instance._interfaceClickSound;
    public static Sound InterfaceButtonHoverSound => Instance._interfaceButtonHoverSound;
    public static Sound InterfaceHeavyClickSound => Instance._interfaceHeavyClickSound;
    public static Sound InterfaceOpenSound => Instance._interfaceOpenSound;
    public static Sound InterfaceCloseSound => Instance._interfaceCloseSound;
    public static Sound InterfaceSwooshSound => Instance._interfaceSwooshSound;
    public static Sprite ZuvovoIcon => Instance._zuvovoIcon;
    public static Sprite DevezudIcon => Instance._devezudIcon;
    public static Sprite ZavaravaIcon => Instance._zavaravaIcon;
    public static Sprite ZuvovoPortrait => Instance._zuvovoPortrait;
    public static Sprite DevezudPortrait => Instance._devezudPortrait;
    public static Sprite ZavaravaPortrait => Instance._zavaravaPortrait;
}
