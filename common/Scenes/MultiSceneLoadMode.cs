/*
 * Chooses whether MultiSceneController loads its scenes inside OnCreate or in a routine.
 */
namespace Kestrune.Common.Scenes;

public enum MultiSceneLoadMode
{
    AllAtOnce = 0,
    AllAtOnceAsync = 1,
    OneByOne = 2,
}
