global using UI.Core;
global using Vantorel.Core.UI;
global using Vantorel.DV.ECS.Core;
global using Vantorel.DV.Interactions;
global using Vantorel.DV.Views;
