/*
 * Scene names as constants, whose values differ from the constants' names.
 */
namespace Core.Scripts.Runtime.Core;

public static class SceneNames
{
    public const string Menu = "StartScreen";
    public const string Loading = "LoadingScene";
    public const string SchoolMenu = "DefinedLoadingScene";
}
