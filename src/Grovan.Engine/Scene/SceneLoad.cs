namespace Grovan.Engine.Scene;

/// <summary>A scene whose content is loading behind the one on show.</summary>
public sealed class SceneLoad
{
    private readonly Task _content;

    internal SceneLoad(Task content, Func<Node> build)
    {
        _content = content;
        Build = build;
    }

    public bool AllowActivation { get; set; }

    public bool IsLoaded => _content.IsCompleted;

    internal Func<Node> Build { get; }
}
