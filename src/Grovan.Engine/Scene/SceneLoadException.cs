namespace Grovan.Engine.Scene;

/// <summary>The one failure that a frame does not get over: without its next scene the application would wait for ever.</summary>
public sealed class SceneLoadException(Exception cause) : Exception("The scene could not be loaded.", cause);
