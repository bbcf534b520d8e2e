/*
 * Keeps the player's tag in one constant, under one spelling.
 */
namespace Core.Scripts.Runtime.Core;

public static class Tags
{
    public const string Player = "Player";
}
