/*
 * Lets ResourceStore finish queued requests of different asset types through one list.
 */
namespace Engine.Resources;

internal interface IPendingRequest
{
    void Finish();
}
