namespace Core.Scripts.Runtime.Players;

/// <summary>The playable characters. Saved games store the numbers.</summary>
public enum PlayerCharacter
{
    Zuvovo = 0,
    Devezud = 1,
    Zavarava = 2,
}
