/*
 * Turns SDL's gamepad and sensor events into the engine's input state. EventPump makes one
 * instance and hands it the events that it does not handle itself. Pads enter and leave through
 * Add and Remove, which keep gyroscopeByPad in step with the pads opened, and Announce derives
 * from it the flags that the game reads.
 */
using static SDL.SDL_EventType;

namespace Zarn.Desktop;

/// <summary>Gamepads as they come and go, and the gyroscope of the machine or of a gamepad.</summary>
internal sealed unsafe class Controllers
{
    private const SDL_SensorType Gyroscope = SDL_SensorType.SDL_SENSOR_GYRO;

    /// <summary>
    /// Holds the pads that opened; the value tells whether the pad's gyroscope could be switched
    /// on.
    /// </summary>
    private readonly Dictionary<SDL_JoystickID, bool> gyroscopeByPad = [];
    private readonly bool machineHasGyroscope;

    public Controllers()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD | SDL_InitFlags.SDL_INIT_SENSOR))
        {
            Log.Warning($"Gamepads and sensors are not available: {SDL_GetError()}");
            return;
        }

        using var sensors = SDL_GetSensors();
        // Stops at the first gyroscope that opens, and leaves it open, since SDL sends updates
        // only for open sensors. With no list the comparison with null is false, so the loop is
        // skipped.
        for (int i = 0; i < sensors?.Count && !machineHasGyroscope; i++)
            machineHasGyroscope = SDL_GetSensorTypeForID(sensors[i]) == Gyroscope && SDL_OpenSensor(sensors[i]) != null;
        Announce();
    }

    public void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_GAMEPAD_ADDED:
                Add(e.gdevice.which);
                break;
            case SDL_EVENT_GAMEPAD_REMOVED:
                Remove(e.gdevice.which);
                break;
            case SDL_EVENT_GAMEPAD_BUTTON_DOWN or SDL_EVENT_GAMEPAD_BUTTON_UP:
                if (KeyMap.ToButton(e.gbutton.Button) is { } button)
                    Inputs.PostPadButton(button, e.gbutton.down);
                break;
            case SDL_EVENT_GAMEPAD_AXIS_MOTION when e.gaxis.axis <= (int)PadAxis.RightTrigger:
                // The axes are numbered alike, but SDL's sticks count downwards.
                var axis = (PadAxis)e.gaxis.axis;
                // A short reaches from -32768 to 32767, so the lowest value would give slightly
                // less than -1 without the limit.
                float value = Math.Max(-1, e.gaxis.value / (float)short.MaxValue);
                Inputs.PostPadAxis(axis, axis is PadAxis.LeftY or PadAxis.RightY ? -value : value);
                break;
            case SDL_EVENT_GAMEPAD_SENSOR_UPDATE:
                Inputs.RotationRate = new Vector3(e.gsensor.data);
                break;
            case SDL_EVENT_SENSOR_UPDATE:
                Inputs.RotationRate = new Vector3(e.sensor.data);
                break;
        }
    }

    private void Add(SDL_JoystickID id)
    {
        var pad = SDL_OpenGamepad(id);
        if (pad != null)
            gyroscopeByPad[id] = SDL_SetGamepadSensorEnabled(pad, Gyroscope, true);
        Announce();
    }

    private void Remove(SDL_JoystickID id)
    {
        if (gyroscopeByPad.Remove(id))
            SDL_CloseGamepad(SDL_GetGamepadFromID(id));
        // A pad that is gone sends no further update, so its last rate would go on turning the
        // view.
        Inputs.RotationRate = default;
        Announce();
    }

    private void Announce()
    {
        Inputs.HasGamepad = gyroscopeByPad.Count > 0;
        Inputs.HasGyroscope = machineHasGyroscope || gyroscopeByPad.ContainsValue(true);
    }
}
