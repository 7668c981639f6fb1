/*
 * Selects the message an update list sends and the slot field it uses.
 */
namespace Engine;

internal enum UpdateKind
{
    Update,
    LateUpdate,
    FixedUpdate,
}
