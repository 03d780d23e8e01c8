using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;

namespace Grovan.Simulation.Stepping;

/// <summary>The passes that visit every cell of a world once.</summary>
public static partial class GrovanJob
{
    /// <summary>Runs a job on the calling thread: a whole pass takes less time than waking a worker.</summary>
    public static void Run<TJob>(TJob job, int cellCount)
        where TJob : ICellJob, allows ref struct
    {
        for (int i = 0; i < cellCount; i++)
            job.Execute(i);
    }

    public readonly struct GenerateEmptyMap(Pixel[] buffer, int bufferWidth) : ICellJob
    {
        public void Execute(int index) => buffer[index] = PixelFactory.CreateEmpty(index % bufferWidth, index / bufferWidth);
    }

    public readonly struct ClearAllJob(Pixel[] buffer, int width) : ICellJob
    {
        public void Execute(int index) => new GenerateEmptyMap(buffer, width).Execute(index);
    }

    /// <summary>Marks every cell, free or not, as not yet simulated in this step.</summary>
    public readonly struct ResetPixelJob(Pixel[] buffer) : ICellJob
    {
        public void Execute(int index) => buffer[index].ScheduleSimulation();
    }

    public readonly struct SetPixelToNormalTempJob(Pixel[] buffer) : ICellJob
    {
        private const float RoomTemperature = 20f;

        public void Execute(int index) => buffer[index].temperature = RoomTemperature;
    }
}
