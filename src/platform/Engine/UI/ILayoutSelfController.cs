namespace Engine;

/// <summary>A layout controller that sizes its own rect (content size fitter); runs before groups on the same object.</summary>
public interface ILayoutSelfController : ILayoutController
{
}
