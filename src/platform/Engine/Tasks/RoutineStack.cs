namespace Engine;

/// <summary>Helpers for the stacks of nested routines that coroutines and tasks keep.</summary>
internal static class RoutineStack
{
    /// <summary>
    /// Empties the stack, disposing each routine so its finally blocks run; a failure there is logged and the
    /// rest are still disposed.
    /// </summary>
    public static void DisposeAll(Stack<IEnumerator> stack)
    {
        while (stack.Count > 0)
        {
            try
            {
                (stack.Pop() as IDisposable)?.Dispose();
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }
}
