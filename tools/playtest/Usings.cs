global using Vantorel.DV.ECS.Core;
global using Vantorel.DV.Items;
global using Vantorel.Gym;
